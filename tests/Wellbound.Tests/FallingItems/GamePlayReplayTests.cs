/*
 * Plays the level from start to end without test code moving anything by hand: once with a
 * recorded input script that wins, once with no input until the countdown restarts the scene. Both
 * take the seed from LevelRun.GamePlay, so the spawner's random choices repeat. The winning run is
 * judged from the JSON dump of the world, the restart from the live components.
 */
using System.Text.Json;
using Wellbound.Level;
using Wellbound.Level.Flow;
using Wellbound.Platform.Hosting;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Tests.FallingItems;

/// <summary>The falling-items level played on the joystick and the buttons alone, with the items of one fixed seed.</summary>
public class GamePlayReplayTests
{
    [Fact]
    public void A_replayed_run_catches_the_beans_leaps_onto_the_ledge_and_sits_in_the_well()
    {
        var run = LevelRun.GamePlay;
        var f = new GamePlayFixture(run.Seed);
        ReplayPlayer.Attach(f.Host, ReplayScript.Parse(run.Text, run.Path));

        // Allows 1200 frames, 20 seconds at 60 a second, for a run expected to win in 13 to 14.
        Assert.True(f.Host.StepUntil(() => f.World.Scenes.Current != SceneNames.GamePlay, 1200),
            $"the run stopped at {f.World.FindWithTag("Player")?.Position}");
        f.Host.Step(1);
        using var dump = JsonDocument.Parse(DumpWriter.Write(f.World));
        var root = dump.RootElement;
        var prefs = root.GetProperty("prefs");

        Assert.Equal(SceneNames.YouWin, root.GetProperty("scene").GetString());
        Assert.Equal(0f, Float(prefs, PrefKeys.Minute));
        Assert.InRange(Float(prefs, PrefKeys.Second), 13f, 14f);
        Assert.Equal(Float(prefs, PrefKeys.Second), Float(prefs, PrefKeys.HighScore2));
        Assert.Equal(0, prefs.GetProperty(PrefKeys.PowerLevel3).GetProperty("int").GetInt32());
        Assert.Equal(2f, Float(prefs, PrefKeys.PlayerCount));
    }

    [Fact]
    public void Left_alone_the_level_starts_over_with_a_fresh_countdown_and_clock_when_sixty_seconds_run_out()
    {
        // A hundred lives keep the hazards that hit the idle player from using them up before the
        // minute is over.
        var f = new GamePlayFixture(LevelRun.GamePlay.Seed, lives: 100f);
        var first = f.Catcher;
        f.Host.Step(59 * 60);
        Assert.Same(first, f.Catcher);
        Assert.Equal("WARNING : 1", first.Warning!.Text);

        // The fixture looks the catcher up anew on each read, so a different instance means the
        // scene was built again.
        Assert.True(f.Host.StepUntil(() => !ReferenceEquals(first, f.Catcher), 120));
        Assert.Equal(SceneNames.GamePlay, f.World.Scenes.Current);
        // The host's clock runs on across the reload, while the level's own timer below starts
        // again near zero.
        Assert.InRange(f.Host.Clock.Now, 60f, 60.1f);
        f.Host.Step(1);
        Assert.Equal(" Timer : 60", f.Catcher.Timer!.Text);
        Assert.Equal("", f.Catcher.Warning!.Text);
        Assert.Equal(0f, f.World.FindComponent<TimerScript>()!.MinuteTime);
        Assert.InRange(f.World.FindComponent<TimerScript>()!.SecondTime, 0f, 0.05f);
        Assert.False(f.Catcher.IsBeans || f.Catcher.IsMagnet);
        Assert.Equal(0f, f.Catcher.TimeIncrease);
    }

    /// <summary>
    /// A dumped preference is an object with its value under a type name, such as "float"; a
    /// missing key throws and so fails the test.
    /// </summary>
    private static float Float(JsonElement prefs, string key) => prefs.GetProperty(key).GetProperty("float").GetSingle();
}
