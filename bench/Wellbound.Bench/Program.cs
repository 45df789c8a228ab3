namespace Wellbound.Bench;

/// <summary>
/// Prints frame figures for the headless engine. It asserts nothing: compare the numbers between
/// commits. The busy scene's bytes per frame minus the physics-only scene's are our code's share.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        _ = args;
        Console.WriteLine("headless, 1/60 s frames, steady state after warm-up");
        var busy = SceneBench.Measure("busy level (bodies, triggers, sequences)", BenchScenes.Busy);
        var physics = SceneBench.Measure("same bodies, physics only", BenchScenes.PhysicsOnly);
        var empty = SceneBench.Measure("empty scene", BenchScenes.Empty);
        Console.WriteLine(busy);
        Console.WriteLine(physics);
        Console.WriteLine(empty);
        Console.WriteLine($"our code's allocations per frame (busy − physics only): {busy.BytesPerFrame - physics.BytesPerFrame:F0} B");
        Console.WriteLine($"target: under 1 ms of CPU per frame for the busy scene: {(busy.CpuMsPerFrame < 1 ? "met" : "NOT met")}");
        return 0;
    }
}
