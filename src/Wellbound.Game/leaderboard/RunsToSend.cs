using Wellbound.Level;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Leaderboard;

/// <summary>
/// The best runs behind the board's score: one for each level the score counts (level 1, then level 2,
/// then level 3, each with a best time of a minute or more), read from <c>runs/&lt;Scene&gt;.run</c> beside
/// the preference file. None when no level counts or a counted level has no run on disk.
/// </summary>
public static class RunsToSend
{
    private static readonly (string Scene, string MinutesKey)[] Levels =
    {
        (Level1Scene.Name, PrefKeys.HighScoreLevel1),
        (Level2Scene.Name, PrefKeys.HighScoreLevel2),
        (GamePlayScene.Name, PrefKeys.HighScore),
    };

    /// <summary>The scenes the board's score counts, in order; empty when it counts none.</summary>
    public static IReadOnlyList<string> CountedLevels(PreferenceStore prefs)
    {
        var counted = new List<string>(Levels.Length);
        foreach (var (scene, minutesKey) in Levels)
        {
            if (prefs.GetFloat(minutesKey) == 0f) break;
            counted.Add(scene);
        }
        // Level 3 without level 2 leaves the score as it was: nothing it counts was sent as runs.
        if (counted.Count < Levels.Length && prefs.GetFloat(PrefKeys.HighScore) != 0f) counted.Clear();
        return counted;
    }

    /// <summary>True when every counted level has its run on disk.</summary>
    public static bool Ready(PreferenceStore prefs)
    {
        var counted = CountedLevels(prefs);
        if (counted.Count == 0) return false;
        foreach (var scene in counted)
        {
            if (BestRunFiles.PathFor(prefs, scene) is not { } path || !File.Exists(path)) return false;
        }
        return true;
    }

    /// <summary>The counted levels' runs, by scene; null when one cannot be read (the log says why).</summary>
    public static IReadOnlyList<KeyValuePair<string, string>>? Read(PreferenceStore prefs, DebugLog log)
    {
        var runs = new List<KeyValuePair<string, string>>();
        foreach (var scene in CountedLevels(prefs))
        {
            if (BestRunFiles.Load(prefs, scene, log) is not { } text) return null;
            runs.Add(new KeyValuePair<string, string>(scene, text));
        }
        return runs.Count == 0 ? null : runs;
    }
}
