using Wellbound.Level;
using Wellbound.Maps;
using Wellbound.Runs;

namespace Wellbound.Tests.Runs;

/// <summary>
/// A shipped level run played as a player plays it, with the progress in a folder of its own, until its
/// results screen has kept the best run: the run file written and what the well stored. A folder of the
/// test's own stays; a temporary one goes afterwards.
/// </summary>
public sealed record RecordedRun(string Scene, string Text, float Minutes, float Seconds, int Power)
{
    /// <summary>Plays the run; <paramref name="frameTime"/> gives each frame's real time by its number (1/60 s when null).</summary>
    public static RecordedRun Play(LevelRun run, Func<int, float>? frameTime = null, string? inFolder = null)
    {
        var folder = inFolder ?? Directory.CreateTempSubdirectory("wellbound-run-").FullName;
        var host = run.PlayThrough(folder, frameTime);
        var level = ShippedLevels.All.Find(run.Scene)!;
        var goal = level.Keys!;
        Assert.True(level.ResultsScene == host.World.Scenes.Current,
            $"the run of {run.Scene} stopped in {host.World.Scenes.Current} at {host.World.FindWithTag("Player")?.Position}");
        var prefs = host.World.Prefs;
        var path = BestRunFiles.PathFor(prefs, run.Scene)!;
        Assert.True(File.Exists(path), $"no run kept at {path}");
        var recorded = new RecordedRun(run.Scene, File.ReadAllText(path), prefs.GetFloat(goal.Minute), prefs.GetFloat(goal.Second), prefs.GetInt(goal.Power));
        host.Shutdown();
        if (inFolder is null) Directory.Delete(folder, recursive: true);
        return recorded;
    }
}
