namespace Wellbound.Bench;

/// <summary>
/// Prints frame figures for the headless engine. It asserts nothing: compare the numbers between
/// commits. With --window (under a display) it also times drawing. Allocations inside the physics library's step are counted apart from ours.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("headless, 1/60 s frames, steady state after warm-up");
        var busy = SceneBench.Measure("busy level (bodies, triggers, sequences)", BenchScenes.Busy);
        var physics = SceneBench.Measure("same bodies, no game code (they sleep)", BenchScenes.PhysicsOnly);
        var empty = SceneBench.Measure("empty scene", BenchScenes.Empty);
        var menu = SceneBench.MeasureGameScene("MainMenu");
        var level = SceneBench.MeasureGameScene("Level2");
        Console.WriteLine(busy);
        Console.WriteLine(physics);
        Console.WriteLine(empty);
        Console.WriteLine(menu);
        Console.WriteLine(level);
        Console.WriteLine($"our code's allocations per frame in the busy scene: {busy.OwnBytesPerFrame:F0} B");
        Console.WriteLine($"target: under 1 ms of CPU per frame for the busy scene: {(busy.CpuMsPerFrame < 1 ? "met" : "NOT met")}");
        ReplayBench.Run();
        if (args.Contains("--window"))
        {
            if (Desktop.DisplayProbe.HasDisplay()) WindowBench.Run();
            else Console.WriteLine("window benchmark skipped: no display (run under xvfb-run)");
        }
        return 0;
    }
}
