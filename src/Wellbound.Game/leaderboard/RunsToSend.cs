using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;
using Wellbound.Runs;

namespace Wellbound.Leaderboard;

/// <summary>
/// The best runs behind the board's score: one for each level the score counts (the shipped levels the
/// service re-plays, level 1 first, while each has a best time), read from <c>runs/&lt;Scene&gt;.run</c>
/// beside the preference file. None when no level counts or a counted level has no run on disk.
/// </summary>
public static class RunsToSend
{
    /// <summary>The scenes the board's score counts, in order; empty when it counts none.</summary>
    public static IReadOnlyList<string> CountedLevels(PreferenceStore prefs)
    {
        var counted = BoardScore.Counted(ShippedLevels.All, level => BoardScore.FromStore(prefs, level));
        var scenes = new string[counted.Count];
        for (var i = 0; i < scenes.Length; i++) scenes[i] = counted[i].Scene;
        return scenes;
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
