using System.Diagnostics;
using Wellbound.Level;
using Wellbound.Maps;
using Wellbound.Platform.Hosting;
using Wellbound.Runs;

namespace Wellbound.Bench;

/// <summary>
/// Re-plays a second on one core: each shipped level run, kept as a run file, re-played by the verifier
/// over and over on this thread, with the CPU it takes per re-play and per minute of level time.
/// </summary>
public static class ReplayBench
{
    private const double MinSeconds = 2;

    public static void Run()
    {
        Console.WriteLine("re-plays of the shipped level runs by the verifier, one thread");
        var worst = 0.0;
        foreach (var level in LevelRun.All)
        {
            var text = Kept(level);
            var first = RunVerifier.Verify(text, RunLimits.Default);
            if (!first.Accepted)
            {
                Console.WriteLine($"{level.Scene}: refused ({first.Refusal})");
                continue;
            }
            var levelSeconds = first.Minutes * 60 + first.Seconds;
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            var count = 0;
            while (wall.Elapsed.TotalSeconds < MinSeconds)
            {
                RunVerifier.Verify(text, RunLimits.Default);
                count++;
            }
            var cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / count;
            var perMinute = cpuMs * 60 / levelSeconds;
            worst = Math.Max(worst, perMinute);
            Console.WriteLine($"{level.Scene}: {count / wall.Elapsed.TotalSeconds:F1} re-plays/s, {cpuMs:F1} ms CPU each for {levelSeconds:F2} s of level time ({first.Frames} frames): {perMinute:F1} ms CPU per 60 s");
        }
        Console.WriteLine($"target: a 60-second run re-plays in under 60 ms of CPU: {(worst > 0 && worst < 60 ? "met" : "NOT met")} (worst {worst:F1} ms)");
    }

    /// <summary>The run file the level's results screen would keep for the shipped run.</summary>
    private static string Kept(LevelRun level)
    {
        var host = level.Start();
        while (host.World.Scenes.Current == level.Scene) host.RunFrame(GameHost.FixedFrameTime);
        var keys = ShippedLevels.All.Find(level.Scene)!.Keys!;
        var prefs = host.World.Prefs;
        return host.World.Instance<LevelRunRecorder>()!.Text(prefs.GetFloat(keys.Minute), prefs.GetFloat(keys.Second), prefs.GetInt(keys.Power));
    }
}
