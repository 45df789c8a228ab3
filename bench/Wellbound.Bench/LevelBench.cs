using System.Diagnostics;
using Wellbound.Platform.Hosting;
using Wellbound.Runs;

namespace Wellbound.Bench;

/// <summary>
/// Plays a level's replayed run headless, from the end of its warm-up up to the frame that leaves the
/// level (which loads the next scene, and is left out), several times over, and keeps the median run:
/// frames a second, CPU per frame, our bytes (also over the steady frames alone) and the physics
/// library's bytes per frame, and the floor (the library's own step time per frame).
/// </summary>
public static class LevelBench
{
    public const int WarmupFrames = 120;
    private const int Runs = 5;
    private const int MostFrames = 6000;

    /// <summary>
    /// Plays every run through a few times untimed, so that the timed runs meet compiled code; the pauses
    /// let the runtime finish optimising what the plays made hot (it does so on a thread of its own).
    /// </summary>
    public static void WarmUp()
    {
        for (var i = 0; i < 3; i++)
        {
            foreach (var run in LevelRun.All) FramesInLevel(run);
            Thread.Sleep(500);
        }
    }

    public static LevelFigures Measure(LevelRun run)
    {
        var frames = FramesInLevel(run) - WarmupFrames - 1;
        var results = new List<LevelFigures>();
        for (var i = 0; i < Runs; i++) results.Add(MeasureOnce(run, frames));
        results.Sort(static (a, b) => a.FramesPerSecond.CompareTo(b.FramesPerSecond));
        return results[Runs / 2];
    }

    /// <summary>The runs are the same every time: a first, untimed one finds the frame that leaves the level.</summary>
    private static int FramesInLevel(LevelRun run)
    {
        var host = run.Start();
        var frames = 0;
        while (frames < MostFrames && host.World.Scenes.Current == run.Scene)
        {
            host.RunFrame(GameHost.FixedFrameTime);
            frames++;
        }
        return frames;
    }

    private static LevelFigures MeasureOnce(LevelRun run, int count)
    {
        var host = run.Start();
        var world = host.World;
        host.Step(WarmupFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var frames = 0;
        var steadyFrames = 0;
        // As in the allocation test: a frame is steady when no object was built new in it or in the frame before (physics builds a new object's body at its next step); a copy back from its pool is not new.
        var quietBefore = false;
        long steadyBytes = 0;
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var libraryBefore = world.Physics.LibraryAllocatedBytes;
        var ticksBefore = world.Physics.LibraryStepTicks;
        var wall = Stopwatch.StartNew();
        while (frames < count)
        {
            var frameBytes = GC.GetAllocatedBytesForCurrentThread();
            var frameLibrary = world.Physics.LibraryAllocatedBytes;
            var built = world.ObjectsBuilt;
            host.RunFrame(GameHost.FixedFrameTime);
            frames++;
            var quiet = world.ObjectsBuilt == built;
            var steady = quiet && quietBefore;
            quietBefore = quiet;
            if (!steady) continue;
            steadyFrames++;
            steadyBytes += GC.GetAllocatedBytesForCurrentThread() - frameBytes - (world.Physics.LibraryAllocatedBytes - frameLibrary);
        }
        wall.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var library = world.Physics.LibraryAllocatedBytes - libraryBefore;
        var libraryMs = (world.Physics.LibraryStepTicks - ticksBefore) * 1000.0 / Stopwatch.Frequency;
        process.Refresh();
        var cpu = process.TotalProcessorTime - cpuBefore;
        return new LevelFigures(
            run.Scene,
            frames,
            world.Objects.Count,
            frames / wall.Elapsed.TotalSeconds,
            cpu.TotalMilliseconds / frames,
            (double)(bytes - library) / frames,
            (double)library / frames,
            steadyFrames,
            steadyFrames == 0 ? 0 : (double)steadyBytes / steadyFrames,
            libraryMs / frames,
            wall.Elapsed.TotalMilliseconds / frames);
    }
}
