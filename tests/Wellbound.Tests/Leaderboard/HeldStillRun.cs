using System.Globalization;
using System.Text.RegularExpressions;
using Wellbound.Runs;
using Wellbound.Tests.Runs;

namespace Wellbound.Tests.Leaderboard;

/// <summary>
/// A shipped level's kept best run, played by a player who stands still for a while once the first hint is
/// closed: the same run, so long that its level time passes a minute and the board counts it. The run is
/// recorded once for the whole test run, as the results screen keeps it.
/// </summary>
public static class HeldStillRun
{
    public const int StillFrames = 2400;

    private static readonly Regex BodyLine = new(@"^(\d+) (\S+)(.*)$");
    private static readonly Dictionary<string, string> Recorded = new();

    public static string Of(string scene)
    {
        lock (Recorded)
        {
            if (!Recorded.TryGetValue(scene, out var text))
            {
                text = HoldStill(RecordedRun.Play(LevelRun.All.Single(r => r.Scene == scene)).Text);
                Recorded[scene] = text;
            }
            return text;
        }
    }

    // Until the first pointer release (the first hint closed) only the hint's own clicks stay where they are;
    // every later line, and the stick, moves on by the frames stood still, as does the frames claimed.
    private static string HoldStill(string run)
    {
        var lines = run.Split('\n');
        var firstUp = Array.FindIndex(lines, l => BodyLine.Match(l) is { Success: true } m && m.Groups[2].Value == "up");
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].StartsWith("#! frames ", StringComparison.Ordinal))
            {
                lines[i] = "#! frames " + (int.Parse(lines[i][10..], CultureInfo.InvariantCulture) + StillFrames);
                continue;
            }
            var m = BodyLine.Match(lines[i]);
            if (!m.Success || m.Groups[2].Value == "dt" || (i <= firstUp && m.Groups[2].Value != "stick")) continue;
            lines[i] = (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) + StillFrames) + " " + m.Groups[2].Value + m.Groups[3].Value;
        }
        return string.Join('\n', lines);
    }

    /// <summary>The run with its header line <paramref name="key"/> set to <paramref name="value"/>.</summary>
    public static string WithHeader(string run, string key, string value) =>
        Regex.Replace(run, "^#! " + key + " .*$", "#! " + key + " " + value, RegexOptions.Multiline);
}
