/*
 * Plays a fixed replay into the Playground scene and checks where it leads. Host attaches the
 * parsed replay and loads the scene, a test then steps frames, and Run turns the final world into
 * dump text, so that two runs can be compared as strings.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Scenes;

namespace Wellbound.Tests.Hosting;

public class HeadlessReplayTests
{
    private const string Replay = """
        # run right into the crates, jump onto the step, come back
        10 stick 1
        60 press Jump
        140 stick -0.5
        200 press Jump
        230 stick 0
        240 press Sit
        """;

    [Fact]
    public void The_same_replay_and_seed_give_the_same_dump_twice()
    {
        var first = Run();
        var second = Run();
        Assert.Equal(first, second);
        Assert.Contains("\"scene\": \"Playground\"", first);
    }

    [Fact]
    public void A_replay_moves_the_player_and_pushes_crates()
    {
        var host = Host();
        var player = host.World.Find("Player")!;
        var startX = player.Position.X;
        // These steps play frames 0 to 139, so the checks come just before the replay turns the
        // stick back to -0.5.
        host.Step(140);
        Assert.True(player.Position.X > startX + 5, $"player only reached x = {player.Position.X}");
        Assert.Contains(host.World.Objects, o => o.Name == "Crate" && o.Position.X > 10.6f);
    }

    private static string Run()
    {
        var host = Host();
        host.Step(300);
        return DumpWriter.Write(host.World);
    }

    private static GameHost Host()
    {
        // The seed is fixed and each call builds a new host, so two runs start alike.
        var host = new GameHost(new WorldOptions { Seed = 5 }, WellboundGame.RegisterScenes);
        ReplayPlayer.Attach(host, ReplayScript.Parse(Replay));
        host.Load(SceneNames.Playground);
        return host;
    }
}
