using System.Text.Json;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Runs;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;
using Xunit.Sdk;

namespace Wellbound.Tests.Level;

/// <summary>Whole runs through the levels on the joystick and the buttons alone, from the start to the well (the replays are in tests/runs).</summary>
public class LevelReplayTests
{

    [Fact]
    public void A_replayed_run_through_level_1_ends_in_its_results_with_the_level_completed_and_its_time_stored()
    {
        var root = Run(LevelRun.Level1, 2400);

        var prefs = root.GetProperty("prefs");
        Assert.Equal(SceneNames.YouWinLevel1, root.GetProperty("scene").GetString());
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
        Assert.Equal(SceneNames.YouWinLevel2, root.GetProperty("scene").GetString());
        Assert.Equal(1, Int(prefs, PrefKeys.Level2Completed));
        Assert.False(prefs.TryGetProperty(PrefKeys.Level1Completed, out _));
        Assert.InRange(Float(prefs, PrefKeys.SecondLevel2), 40f, 50f);
        Assert.True(Int(prefs, PrefKeys.PowerLevel2) > 0);
    }

    [Fact]
    public void A_component_that_throws_every_frame_fails_the_run_through_level_1_though_the_run_still_reaches_its_results()
    {
        JsonElement root = default;
        var errors = LoggedErrors.Capture(() => root = Run(LevelRun.Level1, 2400, w => w.CreateObject("Faulty").Add(new ThrowsEveryFrame())));

        Assert.Equal(SceneNames.YouWinLevel1, root.GetProperty("scene").GetString());
        Assert.True(errors.Unexpected.Count > 1000, $"only {errors.Unexpected.Count} frames threw");
        var failure = Assert.Throws<FailException>(errors.ThrowIfWrong);
        Assert.Contains("Exception in Frame of ThrowsEveryFrame on Faulty", failure.Message);
    }

    /// <summary>
    /// Plays the level from its first frame until it hands over to another scene; returns the dump a frame
    /// later. <paramref name="extra"/> adds to the level once it is built.
    /// </summary>
    private static JsonElement Run(LevelRun run, int maxFrames, Action<GameWorld>? extra = null)
    {
        // Started on its own, as --scene does: the level brings the registry that its well counts on.
        var host = new GameHost(new WorldOptions { Seed = run.Seed }, WellboundGame.RegisterScenes);
        var level = run.Scene;
        host.Load(level);
        extra?.Invoke(host.World);
        ReplayPlayer.Attach(host, ReplayScript.Parse(run.Text, run.Path));

        Assert.True(host.StepUntil(() => host.World.Scenes.Current != level, maxFrames),
            $"the run stopped at {host.World.FindWithTag("Player")?.Position}");
        host.Step(1);
        using var dump = JsonDocument.Parse(DumpWriter.Write(host.World));
        return dump.RootElement.Clone();
    }

    private sealed class ThrowsEveryFrame : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("a fault in every frame");
    }

    private static int Int(JsonElement prefs, string key) => prefs.GetProperty(key).GetProperty("int").GetInt32();

    private static float Float(JsonElement prefs, string key) => prefs.GetProperty(key).GetProperty("float").GetSingle();
}
