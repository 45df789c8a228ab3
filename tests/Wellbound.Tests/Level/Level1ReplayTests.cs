/*
 * Plays level 1 from start to well with scripted input and checks the world afterwards. The script
 * is attached once the level is loaded, the host steps until the current scene changes, and the
 * scene name, stored prefs and interface text are then read from a JSON dump. The inputs sit at
 * fixed frames, so a change to movement or to the level's layout can stop the run short and call
 * for new numbers.
 */
using System.Text.Json;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Tests.Level;

public class Level1ReplayTests
{
    /// <summary>Level 1 from the start to the well, on the joystick and the buttons alone.</summary>
    private const string Replay = """
        0 stick 1
        111 press Jump          # the first gap
        228 press Jump          # the first pool
        292 stick 0.5
        304 press Jump          # up the steps
        402 stick 1
        404 press Jump          # the spiked block and the gap behind it in one
        515 stick 0.5
        610 press Jump          # a spiked block
        665 stick 0             # stop at the pool's edge
        671 press Jump          # straight up, then run onto the platform over the pool
        686 stick 1
        731 press Jump          # from the platform onto the top step
        902 press Jump          # the gap with the low platform in it
        977 stick 0.5
        1016 press Jump         # two spiked blocks, walking
        1119 press Jump
        1181 stick 1
        1198 press Jump         # a pool
        1368 press Jump         # a gap
        1446 press Jump         # a step
        1530 press Jump         # the last spiked block
        1613 hold Sit           # and sit down in the well
        """;

    /// <summary>
    /// The death flag is static, so a death in an earlier test would otherwise carry over into this
    /// run.
    /// </summary>
    public Level1ReplayTests() => PlayerDead.IsPlayerDead = false;

    [Fact]
    public void A_replayed_run_through_level_1_ends_in_its_results_with_the_level_completed_and_its_time_stored()
    {
        var host = new GameHost(new WorldOptions { Seed = 1 }, scenes =>
        {
            WellboundGame.RegisterScenes(scenes);
            scenes.Register("Start", w => AchievementManagerPrefab.Create(w));
        });
        // In play the registry that the well counts on comes from the menu and outlives it; here it comes alone.
        host.Load("Start");
        host.Load(Level1Scene.Name);
        ReplayPlayer.Attach(host, ReplayScript.Parse(Replay));

        // The last input is at frame 1613, so the limit of 2400 leaves almost 800 frames for
        // sitting down and the scene change. A run that gets stuck fails here and reports where
        // the player stands.
        Assert.True(host.StepUntil(() => host.World.Scenes.Current != Level1Scene.Name, 2400),
            $"the run stopped at {host.World.FindWithTag("Player")?.Position}");
        host.Step(2);

        // The elements read below belong to this document, so it has to stay open until the last
        // assertion.
        using var dump = JsonDocument.Parse(DumpWriter.Write(host.World));
        var root = dump.RootElement;
        var prefs = root.GetProperty("prefs");
        Assert.Equal(YouWinLevel1Scene.Name, root.GetProperty("scene").GetString());
        Assert.Equal(1, prefs.GetProperty(PrefKeys.Level1Completed).GetProperty("int").GetInt32());
        var minutes = prefs.GetProperty(PrefKeys.MinuteLevel1).GetProperty("float").GetSingle();
        var seconds = prefs.GetProperty(PrefKeys.SecondLevel1).GetProperty("float").GetSingle();
        Assert.Equal(0f, minutes);
        // At 60 frames a second the last input falls at 1613 / 60, about 26.9 seconds, so the
        // stored time lies shortly after it.
        Assert.InRange(seconds, 27f, 28f);
        Assert.Equal((minutes, seconds), (prefs.GetProperty(PrefKeys.HighScoreLevel1).GetProperty("float").GetSingle(),
            prefs.GetProperty(PrefKeys.HighScore2Level1).GetProperty("float").GetSingle()));
        // The expected text goes through the platform's own formatter, because the match is on the
        // exact string.
        Assert.Contains(root.GetProperty("ui").EnumerateArray(),
            w => w.GetProperty("name").GetString() == "Score2TextLevel1" && w.GetProperty("text").GetString() == Platform.TextFormat.Float(seconds));
    }
}
