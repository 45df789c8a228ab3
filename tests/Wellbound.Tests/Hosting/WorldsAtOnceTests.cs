using Wellbound.Platform.Hosting;
using Wellbound.Runs;

namespace Wellbound.Tests.Hosting;

/// <summary>Several worlds of one process, each on its own thread, play exactly as a world alone does.</summary>
public class WorldsAtOnceTests
{
    [Fact]
    public async Task Runs_played_at_once_on_their_own_threads_end_as_each_ends_alone()
    {
        // Just before each well: the player past the enemies, the ground's chains and the falling items.
        var played = new[] { (LevelRun.Level1, 1400), (LevelRun.GamePlay, 780) };
        var alone = played.Select(r => Played(r.Item1, r.Item2)).ToArray();
        var runs = Enumerable.Repeat(played, 3).SelectMany(r => r).ToArray();

        var atOnce = runs.Select(r => Task.Factory.StartNew(() => Played(r.Item1, r.Item2), TaskCreationOptions.LongRunning)).ToArray();
        var ended = await Task.WhenAll(atOnce);

        for (var i = 0; i < runs.Length; i++) Assert.Equal(alone[i % 2], ended[i]);
    }

    private static string Played(LevelRun run, int frames)
    {
        var host = run.Start();
        host.Step(frames);
        return DumpWriter.Write(host.World);
    }
}
