/*
 * Plays recorded runs and real scenes against a temporary folder to check how best-run files are
 * written, kept, deleted and raced. Preferences and best runs live under the same folder, so hosts
 * given the same PrefsPath see what an earlier host stored. Tests that need a stored run either
 * play one with RecordedRun.Play or write the file by hand. Hosts that use the folder are shut
 * down before the test ends and Dispose deletes it.
 */
using Wellbound.Controls;
using Wellbound.Level.Flow;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Tests.Runs;

/// <summary>Where best runs are kept, when a results screen replaces one, how a reset loses them, and the ghost that races them.</summary>
public sealed class BestRunFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the runs or preferences of
    /// another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("wellbound-best-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string RunPath(string scene) => Path.Combine(_folder, BestRunFiles.FolderName, scene + BestRunFiles.Extension);

    [Fact]
    public void The_first_completion_keeps_its_run_beside_the_preferences_with_the_header_of_what_the_well_stored()
    {
        var run = RecordedRun.Play(LevelRun.Level1, inFolder: _folder);

        var text = File.ReadAllText(RunPath("Level1"));
        // The run's text must equal the stored file exactly; the checks below then read the header
        // out of that same text.
        Assert.Equal(run.Text, text);
        var header = RunHeader.Read(ReplayScript.Parse(text).Header, out var problem)!;
        Assert.Null(problem);
        Assert.Equal((GameVersion.Text, "Level1", LevelRun.Level1.Seed, 2f), (header.Game, header.Scene, header.Seed, header.Lives));
        Assert.Equal((run.Minutes, run.Seconds, run.Power), (header.Minutes, header.Seconds, header.Power));
        Assert.Contains("\n#~ ", text);
        Assert.Contains("\n#! cpu " + System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant() + "\n", text);
        // No temporary file may be left beside the finished one.
        Assert.False(File.Exists(RunPath("Level1") + ".tmp"));
    }

    [Fact]
    public void A_completion_slower_than_the_stored_best_leaves_the_best_run_as_it_was()
    {
        // Stores a best of 0 minutes and 10 seconds, which the recorded run does not beat.
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), """{"HighScoreLevel1": {"float": 0}, "HighScore2Level1": {"float": 10}}""");
        Directory.CreateDirectory(Path.Combine(_folder, BestRunFiles.FolderName));
        // Plain words, not a replay, so a rewrite of the file would be noticed at once.
        File.WriteAllText(RunPath("Level1"), "the ten-second run");

        var run = RecordedRun.Play(LevelRun.Level1, inFolder: _folder);

        Assert.Equal("the ten-second run", run.Text);
    }

    private static readonly string[] Shipped = { "Level1", "Level2", "GamePlay" };

    [Theory]
    [InlineData("menu")]
    [InlineData("results")]
    public void Reset_progress_deletes_every_best_run_and_nothing_else(string where)
    {
        Directory.CreateDirectory(Path.Combine(_folder, BestRunFiles.FolderName));
        foreach (var scene in Shipped) File.WriteAllText(RunPath(scene), "#! format 1\n");
        // A file of another kind in the same folder, to show that a reset removes the runs and not
        // the whole folder.
        var other = Path.Combine(_folder, BestRunFiles.FolderName, "notes.txt");
        File.WriteAllText(other, "mine");
        var host = new GameHost(new WorldOptions { PrefsPath = Path.Combine(_folder, "prefs.json") }, WellboundGame.RegisterScenes);
        host.Load(where == "menu" ? SceneNames.MainMenu : SceneNames.YouWinLevel1);
        host.Step(1);

        if (where == "menu") host.World.FindComponent<MainMenuController>()!.ResetProgress();
        else host.World.FindComponent<WinScriptLevel1>()!.ResetProgress();
        // The files are checked only after the shutdown, so that nothing the host does on closing
        // can bring a run back unseen.
        host.Shutdown();

        Assert.All(Shipped, scene => Assert.False(File.Exists(RunPath(scene)), scene));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void A_level_with_a_best_run_has_a_see_through_ghost_on_its_track_that_nothing_touches()
    {
        // Played only to leave a best run in the folder; the host below uses the same preferences
        // path and so finds it.
        RecordedRun.Play(LevelRun.Level1, inFolder: _folder);
        var track = GhostTrack.Parse(File.ReadAllText(RunPath("Level1")));
        var host = new GameHost(new WorldOptions { Seed = 1, PrefsPath = Path.Combine(_folder, "prefs.json") }, WellboundGame.RegisterScenes);
        host.Load(SceneNames.Level1);

        var ghost = host.World.Find(BestRunGhost.ObjectName)!;
        // Without a collider or a body the ghost has nothing for the physics to act on.
        Assert.Null(ghost.Get<Collider>());
        Assert.Null(ghost.Get<PhysicsBody>());
        Assert.NotEqual(SpriteRenderer.White, ghost.Get<SpriteRenderer>()!.Tint);
        host.Step(30);
        var time = host.World.FindComponent<LevelRunRecorder>()!.LevelTime;
        // The ghost moves with the physics steps (drawing smooths it between them): at most one 0.02 s step behind the clock.
        var behind = track.At(time - 0.02f);
        var at = track.At(time);
        // The track may run either way between the two times, so the smaller and larger ends are
        // sorted out first; 1e-4 allows for rounding.
        Assert.InRange(ghost.Position.X, MathF.Min(behind.X, at.X) - 1e-4f, MathF.Max(behind.X, at.X) + 1e-4f);
        Assert.InRange(ghost.Position.Y, MathF.Min(behind.Y, at.Y) - 1e-4f, MathF.Max(behind.Y, at.Y) + 1e-4f);
        Assert.True(ghost.Get<SpriteRenderer>()!.Visible);

        PlayerOptions.In(host.World).Change(o => o with { Ghost = false });
        // The changed option takes effect on the ghost already in the level, within one frame and
        // without a reload.
        host.Step(1);
        Assert.False(ghost.Get<SpriteRenderer>()!.Visible);
        host.Shutdown();
    }

    [Theory]
    // units a second across and up, the pose
    [InlineData(0f, 0f, "player_idle")]
    [InlineData(4f, 0f, "player_walk")]
    [InlineData(-7f, 0f, "player_run")]
    [InlineData(4f, 6f, "player_jump")]
    [InlineData(0f, -8f, "player_jump")]
    public void The_ghost_takes_the_pose_its_tracks_motion_calls_for(float vx, float vy, string pose)
    {
        // The pose comes from speed alone: 4 units a second across walks and 7 runs, while a fast
        // rise or fall gives the jump whatever the speed across. Only the start of the name is
        // compared, so the test does not depend on the animation frame shown at 0.3.
        var poses = new GhostPoses(GameContent.Sprites);

        Assert.StartsWith(pose, poses.At(vx, vy, 0.3).Name);
    }

    [Fact]
    public void A_level_without_a_best_run_or_with_its_store_in_memory_has_no_ghost()
    {
        // This host is not given the test's folder, so there is no stored run for a ghost to
        // follow.
        var host = LevelRun.Level1.NewHost();
        host.Load(SceneNames.Level1);

        Assert.Null(host.World.Find(BestRunGhost.ObjectName));
    }
}
