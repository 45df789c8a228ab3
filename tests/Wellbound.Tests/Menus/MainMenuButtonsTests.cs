/*
 * Runs a row table through the menu scene, one test per button. Each row is turned into a replay
 * script that clicks the way to a button and then the button itself; the replay is attached to a
 * fresh menu, enough frames are stepped, and a short outcome phrase is checked against the scene,
 * the objects, the captions or the stored ints. A second test compares the table with the buttons
 * found in the scene, so a button without a row fails. A third replays clicks on the two locked
 * level buttons of a first run.
 */
using System.Globalization;
using System.Text;
using Wellbound.Controls;
using Wellbound.Level;
using Wellbound.Menus;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;

namespace Wellbound.Tests.Menus;

/// <summary>
/// Every button of the menu scene, clicked the way a replay does (`ui NAME`, a click at its centre) after
/// the clicks that bring it on screen, does what it is there for.
/// </summary>
public class MainMenuButtonsTests
{
    // Button, the buttons clicked before it, a stored int to start with ("KEY=VALUE" or ""), and what must follow.
    public static readonly TheoryData<string, string, string, string> Buttons = WithBindButtons(new()
    {
        { "PlayLevel1Button", "", "", "scene Level1" },
        { "PlayLevel2Button", "", "Level1Completed=1", "scene Level2" },
        { "PlayLevel3Button", "", "Level2Completed=1", "scene GamePlay" },
        { "MakeButton", "", "", "scene Editor" },
        { "HelpButton", "", "", "shown HelpPanel" },
        { "HelpNextButton", "HelpButton", "", "shown HelpPanel2" },
        { "Help2BackButton", "HelpButton HelpNextButton", "", "shown HelpPanel" },
        { "Help2NextButton", "HelpButton HelpNextButton", "", "shown HelpPanel3" },
        { "Help3BackButton", "HelpButton HelpNextButton Help2NextButton", "", "shown HelpPanel2" },
        { "HelpCloseButton", "HelpButton", "", "hidden HelpPanel" },
        { "Help2CloseButton", "HelpButton HelpNextButton", "", "hidden HelpPanel2" },
        { "Help3CloseButton", "HelpButton HelpNextButton Help2NextButton", "", "hidden HelpPanel3" },
        { "HighScoresButton", "", "", "shown HighScoresPanel" },
        { "HighScoresCloseButton", "HighScoresButton", "", "hidden HighScoresPanel" },
        { "LeaderBoardButton", "", "", "shown LeaderBoardController" },
        { "LeaderBoardCloseButton", "LeaderBoardButton", "", "hidden LeaderBoardController" },
        { "AchievementButton", "", "", "shown AchievementPanel" },
        { "AchievementCloseButton", "AchievementButton", "", "hidden AchievementPanel" },
        { "SettingsButton", "", "", "shown SettingPanel" },
        { "ResetProgressButton", "SettingsButton", "CoinCount=300", "shown ResetQuestionPanel" },
        { "ResetYesButton", "SettingsButton ResetProgressButton", "CoinCount=300", "int CoinCount 0" },
        { "ResetNoButton", "SettingsButton ResetProgressButton", "CoinCount=300", "int CoinCount 300" },
        { "SettingCloseButton", "SettingsButton", "", "hidden SettingPanel" },
        { "HintsToggle", "SettingsButton", "", "caption HintsToggle OFF" },
        { "ForgivingJumpsToggle", "SettingsButton", "", "caption ForgivingJumpsToggle ON" },
        { "FullscreenToggle", "SettingsButton", "", "caption FullscreenToggle ON" },
        { "GhostToggle", "SettingsButton", "", "caption GhostToggle OFF" },
        { "ControlsButton", "SettingsButton", "", "shown ControlsPanel" },
        { "ControlsCloseButton", "SettingsButton ControlsButton", "", "hidden ControlsPanel" },
        { "ControlsDefaultsButton", "SettingsButton ControlsButton", "", "text Keys_jump Space" },
        { "AudioButton", "", "", "shown AudioPanel" },
        { "SoundOnButton", "AudioButton", "", "shown SoundOffButton" },
        { "SoundOffButton", "AudioButton SoundOnButton", "", "shown SoundOnButton" },
        { "AudioCloseButton", "AudioButton", "", "hidden AudioPanel" },
        { "CreditsButton", "", "", "shown CreditPanel" },
        { "CreditCloseButton", "CreditsButton", "", "hidden CreditPanel" },
        { "PlaygroundButton", "", "", "scene Playground" },
        { "MyLevelsButton", "", "", "shown MyLevelsPanel" },
        { "MyLevelsNextButton", "MyLevelsButton", "", "shown MyLevelsPanel" },
        { "MyLevelsPreviousButton", "MyLevelsButton", "", "shown MyLevelsPanel" },
        { "MyLevelsCloseButton", "MyLevelsButton", "", "hidden MyLevelsPanel" },
        { "GetCoinButton", "", "", "shown VideoNotReadyText" },
        { "GetHealthButton", "", "CoinCount=100", "int CoinCount 0" },
        { "RateDoneButton", "", "RateCount=40", "int RateCount -40" },
        { "RateLaterButton", "", "RateCount=40", "int RateCount -20" },
        { "RateBackButton", "", "RateCount=40", "hidden RatePanel" },
    });

    /// <summary>
    /// Adds two rows for each bindable action, so a new action is covered without touching the
    /// table. It fills the collection it is given and hands the same one back, which lets it wrap
    /// the field's initializer.
    /// </summary>
    private static TheoryData<string, string, string, string> WithBindButtons(TheoryData<string, string, string, string> rows)
    {
        foreach (var action in BoundKeys.Actions.Names)
        {
            // The outcome names the keys text, not the button: after the click that text must
            // start with "press". The key button and the pad button of an action both report
            // there, so the two rows expect the same text.
            rows.Add(ControlsPage.KeyButtonName(action), "SettingsButton ControlsButton", "", $"text {ControlsPage.KeysName(action)} press");
            rows.Add(ControlsPage.PadButtonName(action), "SettingsButton ControlsButton", "", $"text {ControlsPage.KeysName(action)} press");
        }
        return rows;
    }

    // The first click comes a frame after the menu opens, once the rating prompt has had its first look at the counter.
    private const int FramesBetweenClicks = 4;

    /// <summary>
    /// The buttons in `before` are clicked first, in order, each one bringing the next on screen.
    /// Rows with RateCount=40 need no such click, since the stored count alone brings the rating
    /// panel up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_replayed_click_on_each_button_does_its_job(string button, string before, string stored, string outcome)
    {
        // Empty entries are dropped because splitting "" would otherwise give one nameless click
        // before the real one.
        var clicks = before.Split(' ', StringSplitOptions.RemoveEmptyEntries).Append(button).ToArray();
        var replay = new StringBuilder();
        // Clicks land on frames 1, 5, 9 and so on. For ControlsCloseButton the script reads "1 ui
        // SettingsButton", "5 ui ControlsButton", "9 ui ControlsCloseButton".
        for (var i = 0; i < clicks.Length; i++) replay.Append(CultureInfo.InvariantCulture, $"{1 + i * FramesBetweenClicks} ui {clicks[i]}\n");

        var menu = MenuHost.Start(
            prefs =>
            {
                // An empty string means a store left as on a first run; without this return
                // `pair[1]` would be out of range.
                if (stored.Length == 0) return;
                var pair = stored.Split('=');
                prefs.SetInt(pair[0], int.Parse(pair[1], CultureInfo.InvariantCulture));
            },
            host => ReplayPlayer.Attach(host, ReplayScript.Parse(replay.ToString())));
        // With n clicks the last is due on frame 4n - 3 and 4n + 2 frames are stepped, so its
        // effects, such as a scene load that waits for the next frame, have time to land. Three
        // clicks give a last click on 9 and 14 frames in all.
        menu.Host.Step(clicks.Length * FramesBetweenClicks + 2);

        // Checked before the outcome because some outcomes hold even if the last click misses:
        // MyLevelsPanel is already shown before MyLevelsNextButton is clicked. A click that finds
        // no active target is caught here through the log.
        Assert.DoesNotContain(menu.World.Log.Lines, l => l.Contains("Error", StringComparison.Ordinal) || l.Contains("no active UI object", StringComparison.Ordinal));
        var words = outcome.Split(' ');
        switch (words[0])
        {
            case "scene":
                Assert.Equal(words[1], menu.World.Scenes.Current);
                break;
            case "shown":
                Assert.True(menu.Shown(words[1]) && HasText(menu, words[1]), $"{words[1]} is not on screen");
                break;
            case "hidden":
                // The panel would also be missing after a jump to another scene, so the menu must
                // still be the current one.
                Assert.Equal(SceneNames.MainMenu, menu.World.Scenes.Current);
                Assert.False(menu.Shown(words[1]), $"{words[1]} is still on screen");
                break;
            case "caption":
                Assert.Equal(words[2], MenuButton.Caption(menu.Object(words[1]).Get<ButtonWidget>()!).Text);
                break;
            case "text":
                // Only the start is compared, and only one word of it, because the outcome was
                // split at spaces.
                Assert.StartsWith(words[2], menu.Object(words[1]).Get<TextWidget>()!.Text, StringComparison.Ordinal);
                break;
            case "int":
                Assert.Equal(int.Parse(words[2], CultureInfo.InvariantCulture), menu.Prefs.GetInt(words[1]));
                break;
            // A misspelt outcome in the table must fail rather than pass without checking
            // anything.
            default:
                throw new ArgumentException($"unknown outcome {outcome}");
        }
    }

    [Fact]
    public void Every_button_of_the_menu_is_in_the_table()
    {
        var menu = MenuHost.Start();

        // Buttons on closed panels count too, as the table lists them. Both sides are sorted and
        // compared as sequences, so a missing, extra or doubled row fails.
        var inScene = menu.World.Objects.Where(o => o.Get<ButtonWidget>() is not null).Select(o => o.Name).Order();

        Assert.Equal(Buttons.Select(row => row.Data.Item1).Order(), inScene);
    }

    [Fact]
    public void On_a_first_run_levels_2_and_3_do_not_react_to_clicks()
    {
        var menu = MenuHost.Start(before: host => ReplayPlayer.Attach(host, ReplayScript.Parse("1 ui PlayLevel2Button\n5 ui PlayLevel3Button")));
        menu.Host.Step(10);

        Assert.Equal(SceneNames.MainMenu, menu.World.Scenes.Current);
        // Starting a level stores two lives when there are none, so the absent key shows that no
        // start operation ran, not merely that no scene was loaded.
        Assert.False(menu.Prefs.HasKey(PrefKeys.PlayerCount));
    }

    // A text widget shows only with something to say; other objects count as shown when active.
    private static bool HasText(MenuHost menu, string name) =>
        menu.Object(name).Get<TextWidget>() is not { } text || text.Text.Length > 0;
}
