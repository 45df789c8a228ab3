/*
 * Checks the button that sends recorded runs instead of a bare score: when it is offered, what it
 * posts, and how the screen shows each kind of answer. RunsScene prepares the scores, the run
 * files and the name before the first tap, because the form is drawn from them. The tests then
 * click the button over the answering transport and read the posted runs and the drawn labels.
 */
using Wellbound.Leaderboard;
using Wellbound.Level;
using Wellbound.Platform.Gui;
using Wellbound.Tests.Fixtures;
using static Wellbound.Leaderboard.LeaderBoardController;

namespace Wellbound.Tests.Leaderboard;

/// <summary>The screen's second button: it sends the best runs behind the score, once they are all on disk.</summary>
public class LeaderBoardRunsTests
{
    /// <summary>
    /// Levels and runs are strings of digits, one for each level that has a score or a run file.
    /// Levels "12" with runs "1" means that levels 1 and 2 are scored but the second has no run on
    /// disk.
    /// </summary>
    private sealed class RunsScene : IDisposable
    {
        private readonly TempFolder _folder = new();

        public RunsScene(string levels, string runs, bool named = true)
        {
            // The run files go into a "runs" folder beside the preferences file, and they are
            // written before the scene starts on that path.
            var prefsPath = _folder.File("prefs.json");
            var keys = new[] { ("1", PrefKeys.HighScoreLevel1), ("2", PrefKeys.HighScoreLevel2), ("3", PrefKeys.HighScore) };
            var scenes = new[] { ("1", "Level1"), ("2", "Level2"), ("3", "GamePlay") };
            Directory.CreateDirectory(_folder.File("runs"));
            foreach (var (digit, scene) in scenes)
            {
                if (runs.Contains(digit)) File.WriteAllText(System.IO.Path.Combine(_folder.File("runs"), scene + ".run"), "run of " + scene + "\n");
            }
            Scene = ScreenScene.Start(prefsPath: prefsPath);
            foreach (var (digit, key) in keys)
                if (levels.Contains(digit)) Scene.Prefs.SetFloat(key, 1f);
            if (named)
            {
                Scene.Prefs.SetInt(PrefKeys.HasName, 1);
                Scene.Prefs.SetString(PrefKeys.PlayerName, "Ram1234");
            }
        }

        public ScreenScene Scene { get; }

        public string[] Buttons() => Scene.Drawn.Where(c => c.Kind == GuiControlKind.Button).Select(c => c.Text).ToArray();

        /// <summary>
        /// The host is shut down before the folder is deleted, since its preferences file lies in
        /// there.
        /// </summary>
        public void Dispose()
        {
            Scene.Host.Shutdown();
            _folder.Dispose();
        }
    }

    [Theory]
    [InlineData("1", "1", true, true)]
    [InlineData("12", "12", true, true)]
    [InlineData("123", "123", true, true)]
    [InlineData("12", "1", true, false)]
    [InlineData("123", "12", true, false)]
    [InlineData("1", "123", true, true)]
    [InlineData("", "123", true, false)]
    [InlineData("13", "123", true, true)]
    [InlineData("13", "3", true, false)]
    [InlineData("2", "123", true, false)]
    [InlineData("1", "1", false, false)]
    public void The_button_shows_when_every_level_the_score_counts_has_its_run_and_a_name_is_stored(string levels, string runs, bool named, bool shown)
    {
        // A run without a score does no harm ("1" with "123"), but a score without its run hides
        // the button ("12" with "1"). Level 1 is needed: a score for level 2 alone gives no button
        // even with all three files, and "13" fails when level 1's run is missing.
        using var runsScene = new RunsScene(levels, runs, named);

        runsScene.Scene.Tap();

        Assert.Equal(shown, runsScene.Buttons().Contains(SendRunsButton));
        if (named) Assert.Contains(UpdateCaption, runsScene.Buttons());
    }

    [Fact]
    public async Task The_button_posts_the_counted_runs_and_the_list_marks_the_verified_entries()
    {
        // The third level has a run on disk but no score, so it must be absent from the post.
        using var runsScene = new RunsScene("12", "123");
        var scene = runsScene.Scene;
        scene.Transport.ListText = "Sita3478|900|0||2026-11-24\nRam1234|605|0|verified|2026-11-24\n";
        scene.Tap();

        scene.Click(SendRunsButton);
        await scene.SettleAsync();

        var address = Assert.Single(scene.Transport.Addresses);
        Assert.EndsWith("/" + LeaderboardService.PrivateCode + "/verified-pipe/Ram1234", address.AbsolutePath);
        var posted = Assert.Single(scene.Transport.PostedRuns);
        // The runs are posted in level order, each under its scene's name with the file's text
        // unchanged.
        Assert.Equal(new[] { "Level1", "Level2" }, posted.Select(p => p.Key));
        Assert.Equal("run of Level2\n", posted[1].Value);
        Assert.Equal(gameState.leaderboard, scene.Screen.gs);
        // The star stands on the verified score alone; 900 is drawn without one, and a line under
        // the list explains the mark.
        Assert.Contains("605*", scene.Labels());
        Assert.Contains("900", scene.Labels());
        Assert.Contains("* re-played by the board from the runs", scene.Labels());
    }

    [Fact]
    public async Task An_older_service_without_the_path_is_told_and_the_button_goes_while_scores_still_send()
    {
        using var runsScene = new RunsScene("1", "1");
        var scene = runsScene.Scene;
        // A 404 is read as a service that does not know the path for runs, not as a failed
        // submission.
        scene.Transport.Status = 404;
        scene.Tap();

        scene.Click(SendRunsButton);
        await scene.SettleAsync();
        Assert.Contains(NoRunsPath, scene.Labels());

        scene.Tap();
        // The screen remembers this on the way back to the form, so the run button is gone
        // although the run and the score are still there.
        Assert.Equal(new[] { UpdateCaption }, runsScene.Buttons());
    }

    [Fact]
    public async Task Runs_the_service_refuses_show_its_reason_in_place_of_the_list()
    {
        using var runsScene = new RunsScene("1", "1");
        var scene = runsScene.Scene;
        scene.Transport.Status = 422;
        // The service's prefix is taken off and the screen's own put before the reason.
        scene.Transport.ListText = VerifiedPipe.RefusalPrefix + "Level1: the run does not reach its well\n";
        scene.Tap();

        scene.Click(SendRunsButton);
        await scene.SettleAsync();

        Assert.Contains(RunsRefusedPrefix + "Level1: the run does not reach its well", scene.Labels());
        // Refused runs say nothing against the name, so unlike a refused name this leaves the
        // saved flag set.
        Assert.Equal(1, scene.Prefs.GetInt(PrefKeys.HasName));
    }
}
