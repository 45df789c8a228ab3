using Wellbound.Runs;

namespace Wellbound.Tests.Scenes;

/// <summary>
/// Our code allocates nothing in a level's frame once the level runs: each shipped level played by its
/// replayed run, through its hints, for 600 frames. A frame that spawns or removes something or plays a
/// sound, and the frame after it (when physics builds what came), may allocate; every other frame must
/// not. The physics library's own step is measured apart and left out.
/// </summary>
public class LevelFrameAllocationTests
{
    private const int Frames = 600;

    [Theory]
    [InlineData("Level1", 120)]
    [InlineData("Level2", 120)]
    [InlineData("GamePlay", 120)]
    public void A_level_played_by_its_run_allocates_nothing_in_our_code_on_frames_where_nothing_comes_or_goes(string scene, int from)
    {
        var run = LevelRun.All.Single(r => r.Scene == scene);
        var host = run.Start();
        var world = host.World;
        host.Step(from);
        var startTime = host.Clock.Now;
        var allocating = new List<string>();
        var quiet = 0;
        var quietBefore = false;

        for (var frame = from; frame < from + Frames; frame++)
        {
            var objects = world.Objects.Count;
            var sounds = world.Audio.Played.Count;
            var library = world.Physics.LibraryAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1);
            var ours = GC.GetAllocatedBytesForCurrentThread() - before - (world.Physics.LibraryAllocatedBytes - library);

            var nothingCame = world.Objects.Count == objects && world.Audio.Played.Count == sounds;
            if (nothingCame && quietBefore)
            {
                quiet++;
                if (ours != 0) allocating.Add($"frame {frame}: {ours} B");
            }
            quietBefore = nothingCame;
        }

        Assert.Equal(scene, world.Scenes.Current);
        Assert.InRange(host.Clock.Now - startTime, 9f, 10.01f);
        Assert.True(quiet > Frames * 3 / 4, $"only {quiet} frames where nothing came or went");
        Assert.Empty(allocating);
    }
}
