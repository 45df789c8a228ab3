/*
 * Drives the leaderboard screen as a player would, by taps, typing and button clicks, and checks
 * the drawn labels, the saved preferences and the addresses sent. ScreenScene runs the screen over
 * a transport whose answer the test sets before the click that asks for it; SettleAsync then lets
 * the answer arrive before the labels are read. The usual path goes from the invitation by a tap
 * to the form, by a button to the list, and by another tap back to the form. HasName and
 * PlayerName in the preferences decide which form appears, so many tests set them first to start
 * with a named player.
 */
using Wellbound.Leaderboard;
using Wellbound.Level;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;
using static Wellbound.Leaderboard.LeaderBoardController;

namespace Wellbound.Tests.Leaderboard;

public class LeaderBoardControllerTests
{
    /// <summary>
    /// Written out in full rather than taken from the controller, so that a change of wording there
    /// fails the first test. The other tests compare against the controller's NameWarning.
    /// </summary>
    private const string Warning =
        "This will be your User_Name for all time\nYou will not be able to rename it \n\n\nCreate your Unique User_Name with your " +
        "name followed by 4 digit number or any other unique username for Yourself\ne.g Ram1234\ne.g Sita3478\n\n" +
        "                                      WARNING\n\nUserNames that does not match with the User_Name format or " +
        "founded not unique will be DISCARDED by the server";

    [Fact]
    public async Task First_use_invites_a_tap_then_the_form_sends_the_name_and_the_list_comes_back()
    {
        var scene = ScreenScene.Start(score: 473f);
        // Five fields an entry: name, score, seconds, mark and date. The screen shows just the
        // name and score, after a rank of its own.
        scene.Transport.ListText = "Sita3478|900|0||2026-11-24\nRam1234|473|0||2026-11-24\n";

        Assert.Equal(gameState.waiting, scene.Screen.gs);
        Assert.Equal(GuiControlKind.Area, scene.Drawn[0].Kind);
        Assert.Equal(new Rect(665, 140, 350, 440), scene.Drawn[0].Rect);
        Assert.Equal(new[] { "CLICK HERE TO CREATE YOUR USER_NAME" }, scene.Labels());

        scene.Tap();
        Assert.Equal(new[] { "Your Name: ", Warning }, scene.Labels());
        Assert.Equal(new[] { "Submit" }, scene.Drawn.Where(c => c.Kind == GuiControlKind.Button).Select(c => c.Text));
        Assert.Equal(200f, scene.Field().Rect.Width);
        Assert.Equal("", scene.Field().Text);
        // Covers the labels, the button and the text field alike, so a control drawn at another
        // font size fails here.
        Assert.All(scene.Drawn.Where(c => c.Kind is GuiControlKind.Label or GuiControlKind.Button or GuiControlKind.TextField),
            c => Assert.Equal(20f, c.FontSize));

        scene.ClickNameField();
        scene.Type("Ram1234");
        // The gate holds the answer back, so the saved name and the loading line can be checked
        // while the submission is still out. It must be in place before the click, since the
        // transport otherwise answers at once.
        scene.Transport.Gate = new TaskCompletionSource();
        scene.Click(SubmitCaption);

        Assert.Equal("Ram1234", scene.Prefs.GetString(PrefKeys.PlayerName));
        Assert.Equal(1, scene.Prefs.GetInt(PrefKeys.HasName));
        Assert.Equal(new[] { "High Scores:", "(loading...)" }, scene.Labels());

        scene.Transport.Gate.SetResult();
        await scene.SettleAsync();
        Assert.Equal(new[] { "Ram1234/473" }, scene.Submitted());
        // Each entry is drawn as three labels, rank, name and score, which is why the list reads
        // as one flat run after the title.
        Assert.Equal(new[] { ListTitle, "1.", "Sita3478", "900", "2.", "Ram1234", "473" }, scene.Labels());
    }

    [Fact]
    public async Task An_empty_field_is_sent_as_an_empty_name_but_not_kept_and_the_services_refusal_opens_the_form_with_its_reason()
    {
        // A 400 whose text is the refusal prefix followed by one of the name rule's own reasons is
        // what sends the player back to the form.
        var scene = ScreenScene.Start(score: 10f);
        (scene.Transport.Status, scene.Transport.ListText) = (400, PlayerNameRule.RefusalPrefix + PlayerNameRule.Empty + "\n");
        scene.Tap();
        Assert.Equal(new[] { NamePrompt, NameWarning }, scene.Labels());
        scene.Click(SubmitCaption);
        await scene.SettleAsync();

        // Submitted gives name and score joined by a slash, so an empty name leaves "/10".
        Assert.Equal(new[] { "/10" }, scene.Submitted());
        Assert.Equal(0, scene.Prefs.GetInt(PrefKeys.HasName));
        Assert.False(scene.Prefs.HasKey(PrefKeys.PlayerName));
        Assert.Equal(gameState.enterscore, scene.Screen.gs);
        Assert.Equal(new[] { NamePrompt, PlayerNameRule.Empty, NameWarning }, scene.Labels());
    }

    [Fact]
    public async Task A_name_that_passed_the_rule_but_the_service_refused_is_not_kept_and_the_form_opens_with_it_and_the_reason()
    {
        // The second line of the answer must not reach the screen: the labels below hold the
        // reason from the first line alone.
        var scene = ScreenScene.Start(score: 10f);
        (scene.Transport.Status, scene.Transport.ListText) = (400, PlayerNameRule.RefusalPrefix + PlayerNameRule.MixedScripts + "\nsecond line");
        scene.Tap();
        scene.ClickNameField();
        scene.Type("Ram1234");
        scene.Transport.Gate = new TaskCompletionSource();
        scene.Click(SubmitCaption);
        // The name counts as saved as soon as it is sent, before the service has spoken. The
        // refusal then has to undo both the flag and the name, which the gate makes visible as two
        // separate moments.
        Assert.Equal(1, scene.Prefs.GetInt(PrefKeys.HasName));
        scene.Transport.Gate.SetResult();
        await scene.SettleAsync();

        Assert.Equal(0, scene.Prefs.GetInt(PrefKeys.HasName));
        Assert.False(scene.Prefs.HasKey(PrefKeys.PlayerName));
        Assert.Equal("Ram1234", scene.Field().Text);
        Assert.Equal(new[] { NamePrompt, PlayerNameRule.MixedScripts, NameWarning }, scene.Labels());

        // One more character makes the refused name a different one, so the reason goes away and
        // the new text is saved as it is typed.
        scene.ClickNameField();
        scene.Type("5");
        Assert.Equal(new[] { NamePrompt, NameWarning }, scene.Labels());
        Assert.Equal("Ram12345", scene.Prefs.GetString(PrefKeys.PlayerName));
    }

    [Theory]
    [InlineData("Taken by a newer rule")]
    [InlineData("\u202eemaN ruoY")]
    [InlineData("A name cannot hold | or /.\u202e")]
    [InlineData("")]
    public async Task A_refusal_that_is_not_the_name_rules_own_keeps_the_saved_name_and_draws_nothing_of_it(string reason)
    {
        // Words from the service are shown as a refusal only when they are a reason the name rule
        // itself knows. Anything else, such as an unknown sentence, text with a right-to-left
        // override or an empty reason, leaves the player's saved name alone and ends in the
        // general line that the list cannot be shown.
        var scene = ScreenScene.Start(score: 10f);
        scene.Prefs.SetInt(PrefKeys.HasName, 1);
        scene.Prefs.SetString(PrefKeys.PlayerName, "Ram1234");
        (scene.Transport.Status, scene.Transport.ListText) = (400, PlayerNameRule.RefusalPrefix + reason + "\n");
        scene.Tap();
        scene.Click(UpdateCaption);
        await scene.SettleAsync();

        Assert.Equal(1, scene.Prefs.GetInt(PrefKeys.HasName));
        Assert.Equal("Ram1234", scene.Prefs.GetString(PrefKeys.PlayerName));
        Assert.Equal(new[] { ListTitle, CannotShow }, scene.Labels());
    }

    [Theory]
    [InlineData("   ", PlayerNameRule.Empty)]
    [InlineData("\u00a0\u00a0", PlayerNameRule.Empty)]
    [InlineData("|/|", PlayerNameRule.Empty)]
    [InlineData("ThirtyThreeCharactersIsOneTooMany", PlayerNameRule.TooLong)]
    [InlineData("a\u0301\u0302\u0303\u0304", PlayerNameRule.StackedMarks)]
    public async Task The_form_says_as_the_player_types_when_a_name_can_never_be_taken_and_never_keeps_it(string typed, string reason)
    {
        // The check runs on the typed text before anything is sent. Spaces, non-breaking spaces
        // and "|/|" all count as empty, the last because bars and slashes are left out of a sent
        // name; the long name has 33 characters, one over the limit; and the last case stacks four
        // marks on one letter.
        var scene = ScreenScene.Start(score: 10f);
        scene.Tap();
        scene.ClickNameField();
        scene.Type(typed);

        Assert.Equal(new[] { NamePrompt, reason, NameWarning }, scene.Labels());
        Assert.False(scene.Prefs.HasKey(PrefKeys.PlayerName));

        // The button still works with such a name: one submission goes out, but neither the name
        // nor the flag is saved.
        scene.Click(SubmitCaption);
        await scene.SettleAsync();
        Assert.Single(scene.Submitted());
        Assert.Equal(0, scene.Prefs.GetInt(PrefKeys.HasName));
        Assert.False(scene.Prefs.HasKey(PrefKeys.PlayerName));
    }

    [Theory]
    [InlineData("Ram/12|34", "Ram1234")]
    [InlineData("Sita 3478?", "Sita%203478%3F")]
    public async Task Slashes_and_bars_are_left_out_of_the_address_but_kept_in_the_saved_name(string typed, string sent)
    {
        // The two forms of the name are kept apart: the preferences and the form show exactly what
        // was typed, while the address drops slashes and bars and escapes the rest, a space as %20
        // and a question mark as %3F.
        var scene = ScreenScene.Start(score: 5f);
        scene.Tap();
        scene.ClickNameField();
        scene.Type(typed);
        scene.Click(SubmitCaption);
        // Returns from the list to the form, which now greets a named player, so the second
        // submission is made from the saved name instead of the field. Both must give the same
        // address.
        scene.Tap();
        Assert.Equal(SavedNamePrefix + typed, scene.Labels()[0]);
        scene.Click(UpdateCaption);
        await scene.SettleAsync();

        Assert.Equal(typed, scene.Prefs.GetString(PrefKeys.PlayerName));
        Assert.Equal(new[] { sent + "/5", sent + "/5" }, scene.Submitted());
    }

    [Theory]
    [InlineData(473.9f, "473")]
    [InlineData(-12.5f, "-12")]
    [InlineData(0.99f, "0")]
    [InlineData(0f, "0")]
    public async Task The_boards_score_is_sent_cut_toward_zero(float score, string sent)
    {
        // Cutting toward zero differs from rounding down below zero: -12.5 is sent as -12, not
        // -13. It also differs from rounding to nearest, as 473.9 becomes 473 and 0.99 becomes 0.
        var scene = ScreenScene.Start(score: score);
        scene.Prefs.SetInt(PrefKeys.HasName, 1);
        scene.Prefs.SetString(PrefKeys.PlayerName, "Ram1234");
        scene.Tap();
        scene.Click(UpdateCaption);
        await scene.SettleAsync();

        Assert.Equal(new[] { "Ram1234/" + sent }, scene.Submitted());
    }

    [Fact]
    public async Task Sixty_entries_show_the_fifty_highest_in_order_ranked_with_names_two_hundred_wide()
    {
        var scene = ScreenScene.Start();
        // A fixed shuffle: 61 is prime, so i * 37 % 61 gives sixty different values and no ties.
        // P33 comes first, since 33 * 37 = 1221 leaves 1. The service's order is thus no help, and
        // the screen has to sort for itself.
        var order = Enumerable.Range(1, 60).OrderBy(i => (i * 37) % 61).ToArray();
        scene.Transport.ListText = string.Concat(order.Select(i => $"P{i}|{i * 10}|0||2026-11-24\n"));
        scene.Prefs.SetInt(PrefKeys.HasName, 1);
        scene.Tap();
        scene.Click(UpdateCaption);
        await scene.SettleAsync();

        var rows = scene.Labels().Skip(1).ToArray();
        // The fifty highest are P60 down to P11, so the rows open with "1.", "P60", "600" and
        // close with "50.", "P11", "110".
        var expected = Enumerable.Range(11, 50).Reverse().SelectMany((i, rank) => new[] { rank + 1 + ".", "P" + i, (i * 10).ToString() });
        Assert.Equal(expected, rows);
        Assert.All(scene.Drawn.Where(c => c.Kind == GuiControlKind.Label && c.Text.StartsWith('P')), c => Assert.Equal(200f, c.Rect.Width));
    }

    [Fact]
    public void Leaving_the_form_mid_typing_keeps_the_text_saved_and_brings_an_empty_field_on_return()
    {
        // Typing saves the text after each change, but the flag stays 0 until a submission. After
        // a reload the player is therefore still treated as new: the invitation returns and the
        // field starts empty, although "Ram12" is in the preferences.
        var scene = ScreenScene.Start();
        scene.Tap();
        scene.ClickNameField();
        scene.Type("Ram");
        Assert.Equal("Ram", scene.Prefs.GetString(PrefKeys.PlayerName));
        scene.Type("12");
        Assert.Equal("Ram12", scene.Prefs.GetString(PrefKeys.PlayerName));

        scene.Reload();
        Assert.Equal("Ram12", scene.Prefs.GetString(PrefKeys.PlayerName));
        Assert.Equal(0, scene.Prefs.GetInt(PrefKeys.HasName));
        Assert.Equal(new[] { Invitation }, scene.Labels());

        scene.Tap();
        Assert.Equal("", scene.Field().Text);
        Assert.Empty(scene.Submitted());
    }

    [Fact]
    public async Task A_tap_anywhere_leaves_the_list_for_the_form_and_the_list_waits_for_the_next_answer_after_a_reload()
    {
        var scene = ScreenScene.Start();
        scene.Transport.ListText = "Ram1234|473\n";
        scene.Prefs.SetInt(PrefKeys.HasName, 1);
        scene.Tap();
        scene.Click(UpdateCaption);
        await scene.SettleAsync();
        Assert.Equal(new[] { ListTitle, "1.", "Ram1234", "473" }, scene.Labels());

        scene.Tap();
        Assert.Equal(gameState.enterscore, scene.Screen.gs);
        Assert.Contains(UpdateCaption, scene.Drawn.Select(c => c.Text));

        // The list just shown belongs to the earlier screen. Setting the state by hand opens the
        // list without a submission, so the reloaded screen has no answer to draw and says it is
        // loading.
        scene.Reload();
        scene.Screen.gs = gameState.leaderboard;
        scene.Host.Step(1);
        Assert.Equal(new[] { ListTitle, Loading }, scene.Labels());
    }

    [Theory]
    [InlineData(gameState.waiting, Invitation)]
    [InlineData(gameState.running, Invitation)]
    [InlineData(gameState.leaderboard, ListTitle)]
    public void Each_state_draws_its_own_first_line(gameState state, string first)
    {
        var scene = ScreenScene.Start();
        // The state is set directly and one frame is run to draw it, so states that taps do not
        // lead to here, such as running, are covered as well.
        scene.Screen.gs = state;
        scene.Host.Step(1);

        Assert.Equal(first, scene.Labels()[0]);
    }

    [Fact]
    public void A_saved_name_flag_other_than_0_or_1_draws_nothing_under_the_form_state()
    {
        // The form has one drawing for flag 0 and one for flag 1. A value of 2 matches neither, so
        // the tap still changes the state but just the surrounding area is drawn.
        var scene = ScreenScene.Start();
        scene.Prefs.SetInt(PrefKeys.HasName, 2);
        scene.Tap();

        Assert.Equal(gameState.enterscore, scene.Screen.gs);
        Assert.Equal(new[] { GuiControlKind.Area }, scene.Drawn.Select(c => c.Kind));
    }

    [Theory]
    [InlineData("", "", true, true)]
    [InlineData("", LeaderboardService.PublicCode, false, true)]
    [InlineData(LeaderboardService.PrivateCode, "", true, false)]
    [InlineData(LeaderboardService.PrivateCode, LeaderboardService.PublicCode, false, false)]
    public async Task Each_submission_warns_of_a_missing_code_and_goes_ahead(string privateCode, string publicCode, bool warnsPublic, bool warnsPrivate)
    {
        // One submission goes through the name form and one through the update button, so a
        // missing code is logged twice in all. The addresses counted below show that the warning
        // does not hold the submission back.
        var scene = ScreenScene.Start(privateCode: privateCode, publicCode: publicCode);
        scene.Tap();
        scene.ClickNameField();
        scene.Type("Ram1234");
        scene.Click(SubmitCaption);
        scene.Tap();
        scene.Click(UpdateCaption);
        await scene.SettleAsync();

        Assert.Equal(2, scene.Transport.Addresses.Count);
        Assert.Equal(warnsPublic ? 2 : 0, scene.Log.Count(l => l == PublicCodeMissing));
        Assert.Equal(warnsPrivate ? 2 : 0, scene.Log.Count(l => l == PrivateCodeMissing));
    }

    /// <summary>
    /// The first four are set on the transport as an answer; NoAddress instead leaves the client
    /// without a base address.
    /// </summary>
    public enum Answer { HtmlPage, JsonBody, NoEntryLines, ServerError, NoAddress }

    [Theory]
    [InlineData(Answer.HtmlPage, NotABoard)]
    [InlineData(Answer.JsonBody, NotABoard)]
    [InlineData(Answer.NoEntryLines, NotABoard)]
    [InlineData(Answer.ServerError, CannotShow)]
    [InlineData(Answer.NoAddress, CannotShow)]
    public async Task When_no_list_can_come_one_line_says_so_instead_of_loading_and_the_button_tries_again(Answer answer, string line)
    {
        // Two different lines are expected. An answer that arrives with status 200 but holds no
        // entries is called not a board, even as plain text, because its lines have no bar. A 500
        // or a missing address means that there was no list to read.
        var scene = ScreenScene.Start(baseUrl: answer == Answer.NoAddress ? "" : ScreenScene.BaseUrl);
        (scene.Transport.ListText, scene.Transport.MediaType, scene.Transport.Status) = answer switch
        {
            Answer.HtmlPage => ("<html><head><title>502 Bad Gateway</title></head></html>", "text/html", 200),
            Answer.JsonBody => ("{\"Ram1234\":473}", "application/json", 200),
            Answer.NoEntryLines => ("Moved\nto a new address\n", "text/plain", 200),
            _ => ("oops", "text/plain", 500),
        };
        scene.Prefs.SetInt(PrefKeys.HasName, 1);
        scene.Prefs.SetString(PrefKeys.PlayerName, "Ram1234");
        scene.Tap();
        scene.Click(UpdateCaption);
        await scene.SettleAsync();
        Assert.Equal(new[] { ListTitle, line }, scene.Labels());

        // Changing the transport's answer cannot help a client that has no address, so the second
        // try is left out for that case.
        if (answer == Answer.NoAddress) return;
        (scene.Transport.ListText, scene.Transport.MediaType, scene.Transport.Status) = ("Ram1234|473\n", "text/plain", 200);
        scene.Tap();
        scene.Click(UpdateCaption);
        await scene.SettleAsync();
        Assert.Equal(new[] { ListTitle, "1.", "Ram1234", "473" }, scene.Labels());
    }

    // The name column is 200 px with 2 px of padding each side; at the board's 20 px a small 'a' takes 10 px.
    [Fact]
    public async Task A_name_too_long_for_its_column_is_cut_with_an_ellipsis_and_every_row_stays_one_line()
    {
        var scene = ScreenScene.Start();
        // The entries have just a name and a score, which the list accepts. Seventeen letters take
        // 170 of the 196 px left inside the padding; the emoji after them is two chars long, and
        // the cut must fall before the whole pair rather than between its halves.
        scene.Transport.ListText = new string('W', 5000) + "|9\nRenée|8\n" + new string('a', 17) + "\U0001F642b|7\n";
        scene.Prefs.SetInt(PrefKeys.HasName, 1);
        scene.Tap();
        scene.Click(UpdateCaption);
        await scene.SettleAsync();

        var labels = scene.Labels();
        // Labels 2 and 8 are the two cut names: after the title at 0, each entry takes three
        // places, so names stand at 2, 5 and 8. They are left out here and checked by themselves
        // below.
        Assert.Equal(new[] { ListTitle, "1.", "9", "2.", "Renée", "8", "3.", "7" }, labels.Where((_, i) => i != 2 && i != 8));
        Assert.Matches("^W+…$", labels[2]);
        Assert.Equal(new string('a', 17) + "…", labels[8]);
        var rows = scene.Drawn.Where(c => c.Kind == GuiControlKind.Label && c.Text != ListTitle).ToList();
        // A wrapped name would make its label taller than the others, so equal heights mean one
        // line each. With the title removed, names are the labels whose index leaves 1 when
        // divided by 3.
        Assert.All(rows, r => Assert.Equal(rows[0].Rect.Height, r.Rect.Height));
        Assert.All(rows.Where((_, i) => i % 3 == 1), r => Assert.True(r.Rect.Width <= 200f, r.Text));
    }

    [Fact]
    public void Without_a_client_in_the_scene_the_board_cannot_be_shown_and_a_submission_is_refused_with_an_error()
    {
        // The error is announced before the click that logs it.
        LoggedErrors.Expect("no leaderboard client in the scene to submit to");
        var scene = ScreenScene.Start(withClient: false);
        scene.Tap();
        scene.Click(SubmitCaption);

        Assert.Null(scene.Screen.dl);
        Assert.Equal(0, scene.Prefs.GetInt(PrefKeys.HasName));
        Assert.Contains(scene.Log, l => l.StartsWith("Error:") && l.Contains("no leaderboard client"));

        // The list is opened by hand. With no client there is nothing to wait for, so the screen
        // must say that the list cannot be shown instead of loading for ever.
        scene.Screen.gs = gameState.leaderboard;
        scene.Host.Step(1);
        Assert.Equal(new[] { ListTitle, CannotShow }, scene.Labels());
    }
}
