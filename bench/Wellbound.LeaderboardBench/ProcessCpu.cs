using System.Globalization;

namespace Wellbound.LeaderboardBench;

/// <summary>
/// CPU time from /proc, in clock ticks of 10 ms: this process's own, and its children's, both those it has
/// waited for and those still running (kept replayers), so a re-play's processes are counted whichever way
/// the service runs them. Linux only; elsewhere every figure reads 0.
/// </summary>
public static class ProcessCpu
{
    private const double MillisecondsPerTick = 10;

    public static (double OwnMs, double ChildrenMs) Now()
    {
        if (!OperatingSystem.IsLinux()) return (0, 0);
        var self = Environment.ProcessId;
        var own = Fields(File.ReadAllText($"/proc/{self}/stat"));
        double children = long.Parse(own[13], CultureInfo.InvariantCulture) + long.Parse(own[14], CultureInfo.InvariantCulture);
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var pid) || pid == self) continue;
            string[] stat;
            try
            {
                stat = Fields(File.ReadAllText(Path.Combine(folder, "stat")));
            }
            catch (IOException)
            {
                continue;
            }
            if (stat[1] != self.ToString(CultureInfo.InvariantCulture)) continue;
            children += long.Parse(stat[11], CultureInfo.InvariantCulture) + long.Parse(stat[12], CultureInfo.InvariantCulture);
        }
        return ((long.Parse(own[11], CultureInfo.InvariantCulture) + long.Parse(own[12], CultureInfo.InvariantCulture)) * MillisecondsPerTick,
            children * MillisecondsPerTick);
    }

    // The fields after the command's name (which may hold spaces): state, parent, ... utime at [11], cutime at [13].
    private static string[] Fields(string stat) => stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
}
