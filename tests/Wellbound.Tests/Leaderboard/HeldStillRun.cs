using System.Text.RegularExpressions;
using Wellbound.Runs;

namespace Wellbound.Tests.Leaderboard;

/// <summary>
/// A shipped level's kept best run, held still for 40 s once the first hint is closed, so that its level
/// time passes a minute and the run has minutes as well as seconds to score; recorded once for the whole test run.
/// </summary>
public static class HeldStillRun
{
    public const int StillFrames = 2400;

    private static readonly Dictionary<string, string> Recorded = new();

    public static string Of(string scene)
    {
        lock (Recorded)
        {
            if (!Recorded.TryGetValue(scene, out var text))
            {
                text = KeptRuns.HeldStill(KeptRuns.Record(LevelRun.All.Single(r => r.Scene == scene)), StillFrames);
                Recorded[scene] = text;
            }
            return text;
        }
    }

    /// <summary>The run with its header line <paramref name="key"/> set to <paramref name="value"/>.</summary>
    public static string WithHeader(string run, string key, string value) =>
        Regex.Replace(run, "^#! " + key + " .*$", "#! " + key + " " + value, RegexOptions.Multiline);
}
