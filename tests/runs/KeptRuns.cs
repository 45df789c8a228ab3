using System.Globalization;
using System.Text.RegularExpressions;

namespace Wellbound.Runs;

/// <summary>
/// Run files as a player's results screens keep them, made from the shipped level runs: played with the
/// progress in a folder of their own until the level's results scene keeps its best run.
/// </summary>
public static class KeptRuns
{
    private static readonly Regex BodyLine = new(@"^(\d+) (\S+)(.*)$");

    /// <summary>The run file the results screen kept for <paramref name="run"/>.</summary>
    public static string Record(LevelRun run)
    {
        var folder = Directory.CreateTempSubdirectory("wellbound-kept-run-").FullName;
        try
        {
            var host = run.PlayThrough(folder);
            var kept = BestRunFiles.Load(host.World.Prefs, run.Scene, host.World.Log);
            host.Shutdown();
            return kept ?? throw new InvalidOperationException($"the shipped run of {run.Scene} kept no best run");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The same run by a player who stands still for <paramref name="frames"/> frames once the first hint
    /// is closed, so its level time grows by as much: until the first pointer release only the hint's own
    /// clicks stay where they are; every later line, and the stick, moves on, as does the frames claimed.
    /// </summary>
    public static string HeldStill(string run, int frames)
    {
        var lines = run.Split('\n');
        var firstUp = Array.FindIndex(lines, l => BodyLine.Match(l) is { Success: true } m && m.Groups[2].Value == "up");
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].StartsWith("#! frames ", StringComparison.Ordinal))
            {
                lines[i] = "#! frames " + (int.Parse(lines[i][10..], CultureInfo.InvariantCulture) + frames);
                continue;
            }
            var m = BodyLine.Match(lines[i]);
            if (!m.Success || m.Groups[2].Value == "dt" || (i <= firstUp && m.Groups[2].Value != "stick")) continue;
            lines[i] = (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) + frames) + " " + m.Groups[2].Value + m.Groups[3].Value;
        }
        return string.Join('\n', lines);
    }
}
