/*
 * Loads the shipped results screens and checks how they keep the best time, reset progress and
 * lead on to other scenes. Most tests fill the preferences first, load a screen by name, step it
 * and compare the stored keys with the text widgets. Button presses come from replay scripts whose
 * frame numbers are counted from the host's current frame, so a test must step far enough to reach
 * them. The Screen table ties each scene to its preference keys and text objects, which lets one
 * test body serve all three.
 */
using Wellbound.Level;
using Wellbound.Level.Flow;
using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Level.Flow;

public class ResultsScreenTests
{

    public static TheoryData<string> Screens => new() { SceneNames.YouWinLevel1, SceneNames.YouWinLevel2, SceneNames.YouWin };

    /// <summary>
    /// The four text names are in a fixed order: minutes, seconds, best minutes, best seconds. The
    /// tests compare and index them by position.
    /// </summary>
    private static readonly Dictionary<string, (LevelKeys Keys, string[] Texts)> Screen = new()
    {
        [SceneNames.YouWinLevel1] = (ShippedLevels.Level1.Keys!, new[] { "ScoreTextLevel1", "Score2TextLevel1", "HighScoreTextLevel1", "HighScore2TextLevel1" }),
        [SceneNames.YouWinLevel2] = (ShippedLevels.Level2.Keys!, new[] { "ScoreTextLevel2", "Score2TextLevel2", "HighScoreTextLevel2", "HighScore2TextLevel2" }),
        [SceneNames.YouWin] = (ShippedLevels.GamePlay.Keys!, new[] { "ScoreText", "Score2Text", "HighScoreText", "HighScore2Text" }),
    };

    /// <summary>
    /// Times compare as a whole, minutes and seconds together: 0:59.9 is 59.9 s and beats 1:00.1,
    /// which is 60.1 s, so comparing the seconds halves alone would choose wrongly.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1f, 5.5f, 1f, 5.5f)]            // no best yet: this run is the best
    [InlineData(0f, 59.9f, 1f, 0.1f, 0f, 59.9f)]            // 60.1 s is longer, though its seconds are smaller
    [InlineData(1f, 0.1f, 0f, 59.9f, 0f, 59.9f)]
    [InlineData(2f, 0f, 1f, 59.5f, 1f, 59.5f)]
    [InlineData(0f, 40f, 0f, 52.25f, 0f, 40f)]              // a slower run keeps the best
    public void The_best_time_is_replaced_only_by_a_strictly_shorter_one(
        float? bestMinutes, float? bestSeconds, float minutes, float seconds, float expectedMinutes, float expectedSeconds)
    {
        foreach (var name in Screen.Keys)
        {
            var (keys, texts) = Screen[name];
            // A fresh host for each screen keeps the keys written for one from reaching the next.
            var host = Host();
            var prefs = host.World.Prefs;
            prefs.SetFloat(keys.Minute, minutes);
            prefs.SetFloat(keys.Second, seconds);
            // A null leaves the key absent, which is a different case from a stored 0.
            if (bestMinutes is { } bm) prefs.SetFloat(keys.BestMinute, bm);
            if (bestSeconds is { } bs) prefs.SetFloat(keys.BestSecond, bs);

            host.Load(name);
            host.Step(1);

            Assert.Equal((expectedMinutes, expectedSeconds), (prefs.GetFloat(keys.BestMinute), prefs.GetFloat(keys.BestSecond)));
            Assert.Equal(
                new[] { Text(minutes), Text(seconds), Text(expectedMinutes), Text(expectedSeconds) },
                texts.Select(t => host.World.Find(t)!.Get<TextWidget>()!.Text));
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_time_equal_to_the_best_writes_no_key(string name)
    {
        var (keys, _) = Screen[name];
        var host = Host();
        var prefs = host.World.Prefs;
        prefs.SetFloat(keys.Minute, 1f);
        prefs.SetFloat(keys.Second, 0f);
        prefs.SetFloat(keys.BestMinute, 1f);    // its seconds half is missing and reads 0: the best is 60 s

        host.Load(name);
        host.Step(3);

        // The tie at 60 s must not count as a new best: a write would have created the seconds
        // key, so its absence proves that nothing was stored.
        Assert.False(prefs.HasKey(keys.BestSecond));
        Assert.Equal("0", host.World.Find(Screen[name].Texts[3])!.Get<TextWidget>()!.Text);
    }

    [Fact]
    public void Only_the_minutes_key_says_whether_a_best_exists()
    {
        var keys = ShippedLevels.Level1.Keys!;
        var host = Host();
        var prefs = host.World.Prefs;
        prefs.SetFloat(keys.Minute, 3f);
        prefs.SetFloat(keys.Second, 1f);
        // If this lone key counted as a best of 0:10, the run of 3:01 would lose to it. Without a
        // minutes key there is no best, so the run is stored and the 10 is overwritten.
        prefs.SetFloat(keys.BestSecond, 10f);

        host.Load(SceneNames.YouWinLevel1);
        host.Step(1);

        Assert.Equal((3f, 1f), (prefs.GetFloat(keys.BestMinute), prefs.GetFloat(keys.BestSecond)));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Reset_progress_asks_first_and_on_yes_erases_every_key_but_the_achievements_and_leaves_the_numbers_on_screen(string name)
    {
        var (keys, texts) = Screen[name];
        var host = Host();
        var prefs = host.World.Prefs;
        prefs.SetFloat(keys.Minute, 1f);
        prefs.SetFloat(keys.Second, 7.5f);
        prefs.SetFloat(PrefKeys.PlayerCount, 2f);
        prefs.SetInt(PrefKeys.Level1Completed, 1);
        prefs.SetInt(PrefKeys.CoinCount, 120);
        host.Load(name);
        host.Step(1);
        // Taken before the reset, to show later that erasing the keys does not redraw the screen.
        var shown = texts.Select(t => host.World.Find(t)!.Get<TextWidget>()!.Text).ToArray();

        // The reset press is due at once and the yes press three frames later. The two steps that
        // follow therefore end with the question open and unanswered, and the next three carry the
        // answer.
        ReplayPlayer.Attach(host, ReplayScript.Parse($"""
            {host.Clock.Frame} ui {ResultsLayout.ResetButtonName}
            {host.Clock.Frame + 3} ui {ResetQuestion.YesButtonName}
            """));
        host.Step(2);
        // With the question still open nothing may be gone yet; without this check, a reset that
        // erased at once would go unnoticed.
        Assert.NotEmpty(prefs.Keys);
        Assert.True(host.World.Find(ResetQuestion.PanelName) is not null, "reset erased without asking");
        host.Step(3);

        ProgressLeft.OnlyAchievementStates(host.World);
        Assert.Equal(0, prefs.GetInt(PrefKeys.CoinCount));
        Assert.Equal(name, host.World.Scenes.Current);
        Assert.Equal(shown, texts.Select(t => host.World.Find(t)!.Get<TextWidget>()!.Text));
        // The screen's script must also drop its own copy of the time, although the texts still
        // show it.
        Assert.Equal((0f, 0f), Stored(host, name));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_to_the_reset_question_keeps_everything(string name)
    {
        var host = Host();
        var prefs = host.World.Prefs;
        prefs.SetInt(PrefKeys.CoinCount, 120);
        host.Load(name);
        host.Step(1);

        ReplayPlayer.Attach(host, ReplayScript.Parse($"""
            {host.Clock.Frame} ui {ResultsLayout.ResetButtonName}
            {host.Clock.Frame + 3} ui {ResetQuestion.NoButtonName}
            """));
        // Six steps reach past the no press at the third frame after the reset press, so the panel
        // has had time to close.
        host.Step(6);

        Assert.Equal(120, prefs.GetInt(PrefKeys.CoinCount));
        Assert.Null(host.World.Find(ResetQuestion.PanelName));
    }

    [Fact]
    public void After_a_reset_on_the_first_results_screen_level_2_starts_without_spare_lives_and_stays_locked()
    {
        var host = Host();
        var prefs = host.World.Prefs;
        prefs.SetFloat(PrefKeys.PlayerCount, 2f);
        prefs.SetInt(PrefKeys.Level1Completed, 1);
        host.Load(SceneNames.YouWinLevel1);
        ReplayPlayer.Attach(host, ReplayScript.Parse($"""
            {host.Clock.Frame + 1} ui {ResultsLayout.ResetButtonName}
            {host.Clock.Frame + 4} ui {ResetQuestion.YesButtonName}
            {host.Clock.Frame + 8} ui {ResultsLayout.NextButtonName}
            """));

        // Waits for the scene change, for at most 20 frames, as the last press is due 8 frames on.
        Assert.True(host.StepUntil(() => host.World.Scenes.Current == SceneNames.Level2, 20));
        host.Step(2);

        // The spare lives and the completion mark must still be absent after leaving the screen,
        // so neither the next button nor level 2 may write them back.
        Assert.False(prefs.HasKey(PrefKeys.PlayerCount));
        Assert.False(prefs.HasKey(PrefKeys.Level1Completed));
        Assert.Equal("X 0", host.World.Find(PowerHud.HealthTextName)!.Get<TextWidget>()!.Text);
    }

    /// <summary>
    /// "Level2Button" is the name of the next button on both of the first two screens; on the
    /// second it leads to GamePlay, not Level2.
    /// </summary>
    [Theory]
    [InlineData("YouWinLevel1", "MainMenuButton", "MainMenu")]
    [InlineData("YouWinLevel1", "Level2Button", "Level2")]
    [InlineData("YouWinLevel2", "MainMenuButton", "MainMenu")]
    [InlineData("YouWinLevel2", "Level2Button", "GamePlay")]
    [InlineData("YouWin", "MainMenuButton", "MainMenu")]
    public void The_buttons_lead_on_or_back_to_the_menu_without_storing_lives(string screen, string button, string next)
    {
        var host = Host();
        host.Load(screen);
        // The last screen has no next button, so the lookup gives null and the null-conditional
        // access passes that on as the expected value.
        Assert.Equal(screen == SceneNames.YouWin ? null : "Level2Button", host.World.Find(ResultsLayout.NextButtonName)?.Name);
        ReplayPlayer.Attach(host, ReplayScript.Parse($"{host.Clock.Frame + 1} ui {button}"));

        Assert.True(host.StepUntil(() => host.World.Scenes.Current == next, 10));
        Assert.False(host.World.Prefs.HasKey(PrefKeys.PlayerCount));
    }

    /// <summary>
    /// Reads the time held by the screen's script, whose type and member names differ per level. It
    /// relies on that script being the first component of "Results"; for any other type it throws
    /// with the scene name.
    /// </summary>
    private static (float, float) Stored(GameHost host, string name) => host.World.Find("Results")!.Components[0] switch
    {
        WinScriptLevel1 s => (s.MinuteStoreLevel1, s.SecondStoreLevel1),
        WinScriptLevel2 s => (s.MinuteStoreLevel2, s.SecondStoreLevel2),
        WInScript s => (s.MinuteStore, s.SecondStore),
        _ => throw new InvalidOperationException(name),
    };

    /// <summary>
    /// Formats expected numbers with the platform's own float formatter, so the comparison does not
    /// depend on the machine's culture.
    /// </summary>
    private static string Text(float v) => Wellbound.Platform.TextFormat.Float(v);

    private static GameHost Host() => new(WellboundGame.RegisterScenes);
}
