using Wellbound.Runs;

namespace Wellbound.Bench;

/// <summary>
/// Prints frame figures for the shipped levels, each played by its replayed run, and for a few made-up
/// scenes. It asserts nothing: compare the numbers between commits. With --window (under a display) it
/// also times each level's real frame in the window beside a bare Raylib loop drawing the same, and counts
/// its bytes; --window-only runs that alone.
/// Allocations inside the physics library's step are counted apart from ours, and then, on all threads,
/// beside them. On Linux it ends with fresh processes' 36,000 frames (--cold-only runs that alone;
/// --published DIR adds a published game's).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--cold-only"))
        {
            ColdProcessBench.Run(Published(args));
            return 0;
        }
        if (args.Contains("--window-only"))
        {
            LevelBench.WarmUp();
            return Window();
        }
        Console.WriteLine($"headless, 1/60 s frames, each level's replayed run from frame {LevelBench.WarmupFrames} until it leaves the level, median of 5:");
        LevelBench.WarmUp();
        foreach (var run in LevelRun.All) Console.WriteLine(LevelBench.Measure(run));
        foreach (var run in LevelRun.All) Console.WriteLine(AllThreadBytes.Measure(run, 1200));
        Console.WriteLine("made-up scenes, steady state after warm-up:");
        Console.WriteLine(SceneBench.Measure("busy level (bodies, triggers, sequences)", BenchScenes.Busy));
        Console.WriteLine(SceneBench.Measure("same bodies, no game code (they sleep)", BenchScenes.PhysicsOnly));
        Console.WriteLine(SceneBench.Measure("empty scene", BenchScenes.Empty));
        ReplayBench.Run();
        MyLevelBench.Run();
        if (OperatingSystem.IsLinux()) ColdProcessBench.Run(Published(args));
        return args.Contains("--window") ? Window() : 0;
    }

    private static string? Published(string[] args)
    {
        var at = Array.IndexOf(args, "--published");
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    private static int Window()
    {
        if (Desktop.DisplayProbe.HasDisplay()) WindowBench.Run();
        else Console.WriteLine("window benchmark skipped: no display (run under xvfb-run)");
        return 0;
    }
}
