/*
 * Builds a scene in a fresh headless host, runs it past its start-up, then averages time, CPU and
 * allocations over a fixed number of frames. The public Measure registers and loads the scene; the
 * private one reads the counters around a single Step call.
 */
using System.Diagnostics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;

namespace Wellbound.Bench;

/// <summary>Runs one headless scene for a while and measures a steady-state frame.</summary>
public static class SceneBench
{
    public static BenchResult Measure(string label, Action<GameWorld> build, int warmupFrames = 300, int frames = 3000)
    {
        // The fixed seed gives every measurement the same random sequence.
        var host = new GameHost(new WorldOptions { Seed = 7 }, s => s.Register("Bench", build));
        host.Load("Bench");
        return Measure(label, host, warmupFrames, frames);
    }

    private static BenchResult Measure(string label, GameHost host, int warmupFrames, int frames)
    {
        // Warm-up and collection come before the first counter is read, so start-up work and its
        // garbage stay out of the averages.
        host.Step(warmupFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The process query stays outside the byte readings, here and at the end, because it
        // allocates on this thread itself.
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var libraryBefore = host.World.Physics.LibraryAllocatedBytes;
        var wall = Stopwatch.StartNew();
        host.Step(frames);
        wall.Stop();
        // This total still includes the physics library's bytes; BenchResult subtracts them.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var library = host.World.Physics.LibraryAllocatedBytes - libraryBefore;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;

        return new BenchResult(
            label,
            host.World.Objects.Count,
            frames / wall.Elapsed.TotalSeconds,
            cpu.TotalMilliseconds / frames,
            (double)bytes / frames,
            (double)library / frames);
    }
}
