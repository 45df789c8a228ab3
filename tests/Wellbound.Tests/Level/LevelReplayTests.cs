using System.Text.Json;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Tests.Level;

/// <summary>Whole runs through the levels on the joystick and the buttons alone, from the start to the well.</summary>
public class LevelReplayTests
{
    private const string Level1Run = """
        0 stick 1
        2 ui HintCloseButton    # each hint freezes the game until its panel is closed: the joystick
        73 ui HintCloseButton   # Jump
        124 press Jump          # the first gap
        190 ui HintCloseButton  # lives and water
        248 press Jump          # the first pool
        395 press Jump          # a gap
        570 press Jump          # onto the platform over the second pool
        624 press Jump          # and off it
        795 press Jump          # a gap
        840 ui HintCloseButton  # the cactus
        877 press Jump          # over it
        919 ui HintCloseButton  # the hand cart
        939 press Jump          # over the cart
        964 ui HintCloseButton  # wolves
        1013 press Jump         # a pool
        1091 press Jump         # over the wolf that comes to meet us
        1193 press Jump         # the gap after the ghost house
        1260 press Jump         # up the steps
        1319 ui HintCloseButton # Sit
        1336 press Jump         # over the stone thrower; its stones fall short behind us
        1440 ui HintCloseButton # the well
        1471 stick 0
        1471 hold Sit           # and sit down in the well
        """;


    private const string Level2Run = """
        0 stick 1
        5 press Jump            # over the fire house's doorstep
        164 press Jump          # a gap of five
        256 press Jump          # the stone kicker
        324 press Jump          # onto the platform over the pool
        378 press Jump          # off it, past the pool
        452 press Jump          # a wolf, landing on the first stair
        508 stick 0.5
        508 press Jump          # up onto the ledge
        572 stick 1
        594 press Jump          # down over the pit
        672 press Jump          # a wolf, before it comes too near, and the ghost house's doorstep behind it
        780 press Jump          # the climb over the wide pit: five platforms
        828 press Jump
        885 press Jump
        941 stick 0.5
        941 press Jump
        1022 press Jump
        1106 press Jump         # back onto the ground
        1179 stick 0.5
        1210 press Jump         # a spiked block
        1281 press Jump         # onto the platform over three more
        1352 stick 1
        1383 press Jump         # off the platform, over the stone-throwing wolf
        1460 press Jump         # the broad pool on its two platforms
        1502 press Jump
        1559 stick 0.5
        1563 press Jump
        1640 stick 1
        1652 press Jump         # up the steps onto the plateau
        1700 stick 0.5
        1730 press Jump         # its two spiked blocks
        1791 press Jump
        1901 stick 1
        1922 press Jump         # islands between gaps of five and six
        1996 press Jump
        2073 press Jump
        2184 press Jump         # the pillars, walking from one to the next
        2234 stick 0.5
        2244 press Jump
        2319 press Jump
        2390 press Jump
        2462 press Jump
        2532 stick 0            # on the ledge, with the four shots from the pillar tops
        2550 press Shoot        # three of them bring the bomb boss down
        2553 press Shoot
        2556 press Shoot
        2680 stick 1            # run under the mace boss as it leaps
        2815 press Jump         # the last pool, by its platform
        2860 press Jump         # over the last spiked block
        2958 stick 0
        2959 hold Sit           # and into the well
        """;

    public LevelReplayTests() => PlayerDead.IsPlayerDead = false;

    [Fact]
    public void A_replayed_run_through_level_1_ends_in_its_results_with_the_level_completed_and_its_time_stored()
    {
        var root = Run(Level1Scene.Name, Level1Run, 2400);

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
        var root = Run(Level2Scene.Name, Level2Run, 3600);

        var prefs = root.GetProperty("prefs");
        Assert.Equal(YouWinLevel2Scene.Name, root.GetProperty("scene").GetString());
        Assert.Equal(1, Int(prefs, PrefKeys.Level2Completed));
        Assert.False(prefs.TryGetProperty(PrefKeys.Level1Completed, out _));
        Assert.InRange(Float(prefs, PrefKeys.SecondLevel2), 40f, 50f);
        Assert.True(Int(prefs, PrefKeys.PowerLevel2) > 0);
    }

    /// <summary>Plays the level from its first frame until it hands over to another scene; returns the dump a frame later.</summary>
    private static JsonElement Run(string level, string replay, int maxFrames)
    {
        // Started on its own, as --scene does: the level brings the registry that its well counts on.
        var host = new GameHost(new WorldOptions { Seed = 1 }, WellboundGame.RegisterScenes);
        host.Load(level);
        ReplayPlayer.Attach(host, ReplayScript.Parse(replay));

        Assert.True(host.StepUntil(() => host.World.Scenes.Current != level, maxFrames),
            $"the run stopped at {host.World.FindWithTag("Player")?.Position}");
        host.Step(1);
        using var dump = JsonDocument.Parse(DumpWriter.Write(host.World));
        return dump.RootElement.Clone();
    }

    private static int Int(JsonElement prefs, string key) => prefs.GetProperty(key).GetProperty("int").GetInt32();

    private static float Float(JsonElement prefs, string key) => prefs.GetProperty(key).GetProperty("float").GetSingle();
}
