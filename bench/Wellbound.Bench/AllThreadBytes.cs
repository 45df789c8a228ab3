using Wellbound.Platform.Hosting;
using Wellbound.Runs;

namespace Wellbound.Bench;

/// <summary>
/// Bytes per steady frame counted on all threads of the process (the runtime's own included), with the
/// physics library's share beside them rather than taken off, and our contact callbacks' share of that:
/// an untimed play of a level's run, since
/// counting precisely on all threads costs more than a frame.
/// </summary>
public static class AllThreadBytes
{
    public static string Measure(LevelRun run, int frames)
    {
        var host = run.Start();
        var world = host.World;
        host.Step(LevelBench.WarmupFrames);
        var steady = 0;
        long all = 0, library = 0, callbacks = 0, most = 0;
        var quietBefore = false;
        for (var frame = 0; frame < frames; frame++)
        {
            var built = world.ObjectsBuilt;
            var allBefore = GC.GetTotalAllocatedBytes(precise: true);
            var libraryBefore = world.Physics.LibraryAllocatedBytes;
            var callbacksBefore = world.Physics.CallbackAllocatedBytes;
            host.RunFrame(GameHost.FixedFrameTime);
            var frameAll = GC.GetTotalAllocatedBytes(precise: true) - allBefore;
            var frameLibrary = world.Physics.LibraryAllocatedBytes - libraryBefore;
            var frameCallbacks = world.Physics.CallbackAllocatedBytes - callbacksBefore;
            var quiet = world.ObjectsBuilt == built;
            if (quiet && quietBefore)
            {
                steady++;
                all += frameAll;
                library += frameLibrary;
                callbacks += frameCallbacks;
                most = Math.Max(most, frameAll);
            }
            quietBefore = quiet;
        }
        return $"{run.Scene,-9} all threads: {Per(all, steady):F0} B per steady frame over {steady} (at most {most} B), " +
               $"of which inside the physics library's calls {Per(library, steady):F0} B (our contact callbacks there {Per(callbacks, steady):F0} B), " +
               $"the rest {Per(all - library, steady):F0} B";
    }

    private static double Per(long bytes, int frames) => frames == 0 ? 0 : (double)bytes / frames;
}
