using System.Text.Json;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Tests.Level;

/// <summary>Whole runs through the levels on the joystick and the buttons alone, from the start to the well (the replays are in tests/runs).</summary>
public class LevelReplayTests
{

    [Fact]
    public void A_replayed_run_through_level_1_ends_in_its_results_with_the_level_completed_and_its_time_stored()
    {
        var root = Run(LevelRun.Level1, 2400);

        var prefs = root.GetProperty("prefs");
        Assert.Equal(YouWinLevel1Scene.Name, root.GetProperty("scene").GetString());
        Assert.Equal(1, Int(prefs, PrefKeys.Level1Completed));
        var (minutes, seconds) = (Float(prefs, PrefKeys.MinuteLevel1), Float(prefs, PrefKeys.SecondLevel1));
        Assert.Equal(0f, minutes);
        Assert.InRange(seconds, 24f, 25f);
        Assert.Equal((minutes, seconds), (Float(prefs, PrefKeys.HighScoreLevel1), Float(prefs, PrefKeys.HighScore2Level1)));
        Assert.Contains(root.GetProperty("ui").EnumerateArray(),
            w => w.GetProperty("name").GetString() == "Score2TextLevel1" && w.GetProperty("text").GetString() == Platform.TextFormat.Float(seconds));
    }

    [Fact]
    public void Level_2_can_be_run_to_its_well_and_takes_longer_than_level_1()
    {
        var root = Run(LevelRun.Level2, 3600);

        var prefs = root.GetProperty("prefs");
        Assert.Equal(YouWinLevel2Scene.Name, root.GetProperty("scene").GetString());
        Assert.Equal(1, Int(prefs, PrefKeys.Level2Completed));
        Assert.False(prefs.TryGetProperty(PrefKeys.Level1Completed, out _));
        Assert.InRange(Float(prefs, PrefKeys.SecondLevel2), 40f, 50f);
        Assert.True(Int(prefs, PrefKeys.PowerLevel2) > 0);
    }

    /// <summary>Plays the level from its first frame until it hands over to another scene; returns the dump a frame later.</summary>
    private static JsonElement Run(LevelRun run, int maxFrames)
    {
        // Started on its own, as --scene does: the level brings the registry that its well counts on.
        var host = new GameHost(new WorldOptions { Seed = run.Seed }, WellboundGame.RegisterScenes);
        var level = run.Scene;
        host.Load(level);
        ReplayPlayer.Attach(host, ReplayScript.Parse(run.Text, run.Path));

        Assert.True(host.StepUntil(() => host.World.Scenes.Current != level, maxFrames),
            $"the run stopped at {host.World.FindWithTag("Player")?.Position}");
        host.Step(1);
        using var dump = JsonDocument.Parse(DumpWriter.Write(host.World));
        return dump.RootElement.Clone();
    }

    private static int Int(JsonElement prefs, string key) => prefs.GetProperty(key).GetProperty("int").GetInt32();

    private static float Float(JsonElement prefs, string key) => prefs.GetProperty(key).GetProperty("float").GetSingle();
}
