using System.Diagnostics;
using System.Globalization;
using Wellbound.Runs;

namespace Wellbound.Bench;

/// <summary>
/// A fresh headless process as scripts, CI and the service start one: <c>wellbound --headless --frames 36000</c>
/// through each level's run kept in the level (its last line, the sit into the well, left out), its CPU
/// read from /proc once it has been waited for, with the CPU of a bare start (<c>--version</c>) subtracted.
/// The bare start and each level take turns (ABAB), and each figure is the median with its range. The
/// game is the one built beside this benchmark (JIT) and, with <c>--published DIR</c>, a published one too.
/// </summary>
public static class ColdProcessBench
{
    private const int Frames = 36_000;
    private const int Turns = 5;

    public static void Run(string? published)
    {
        var builds = new List<(string Label, string File, string[] Prefix)>
        {
            ("built (JIT)", "dotnet", [Path.Combine(AppContext.BaseDirectory, "wellbound.dll")]),
        };
        if (published is not null) builds.Add(("published", Path.Combine(published, "wellbound"), []));
        var folder = Directory.CreateTempSubdirectory("wellbound-cold-").FullName;
        try
        {
            Console.WriteLine($"cold processes: {Frames} headless frames each, process CPU less a bare start's, median of {Turns} turns (range)");
            foreach (var (label, file, prefix) in builds)
            {
                var bare = new List<double>();
                var levels = LevelRun.All.ToDictionary(r => r.Scene, _ => new List<double>());
                for (var turn = 0; turn < Turns; turn++)
                {
                    foreach (var run in LevelRun.All)
                    {
                        bare.Add(CpuMs(file, [.. prefix, "--version"]));
                        var replay = Path.Combine(folder, run.Scene + ".replay");
                        File.WriteAllText(replay, run.StayingOnText);
                        var prefs = Path.Combine(folder, $"{run.Scene}.{turn}.json");
                        levels[run.Scene].Add(CpuMs(file, [.. prefix, "--headless", "--frames", Frames.ToString(CultureInfo.InvariantCulture),
                            "--scene", run.Scene, "--seed", run.Seed.ToString(CultureInfo.InvariantCulture), "--replay", replay, "--prefs", prefs]));
                    }
                }
                var start = Median(bare);
                Console.WriteLine($"-- {label}: a bare start {start:F0} ms ({bare.Min():F0}–{bare.Max():F0})");
                foreach (var (scene, cpu) in levels)
                {
                    var played = cpu.Select(c => c - start).ToList();
                    var times = played.Select(p => Frames / 60.0 / (p / 1000)).ToList();
                    Console.WriteLine($"  {scene,-9} {Median(played):F0} ms of play ({played.Min():F0}–{played.Max():F0}): " +
                                      $"{Median(times):F0} × real time ({times.Min():F0}–{times.Max():F0})");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The children's CPU of this process, which a waited-for child adds to, before and after.
    private static double CpuMs(string file, string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        var before = ChildrenMs();
        using (var process = Process.Start(start)!)
        {
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
        }
        return ChildrenMs() - before;
    }

    private static double ChildrenMs()
    {
        var stat = File.ReadAllText("/proc/self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[13], CultureInfo.InvariantCulture) + long.Parse(fields[14], CultureInfo.InvariantCulture)) * 10.0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
