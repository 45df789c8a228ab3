using Wellbound.Editor;
using Wellbound.Maps;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Storage;
using Wellbound.Runs;

namespace Wellbound.MyLevels;

/// <summary>
/// Reads the levels folder for MY LEVELS: every <c>*.txt</c> in it, by name, each read and checked (a bad
/// one becomes a row with its problem; nothing is thrown). A level downloaded from elsewhere has its
/// record's ghost beside it as <c>NAME.record.run</c>.
/// </summary>
public static class MyLevelList
{
    public const string RecordSuffix = ".record.run";

    /// <summary>A folder fuller than this shows its first files by name.</summary>
    public const int MaxFiles = 200;

    /// <summary>The rows, and in <paramref name="problem"/> why the folder could not be listed, if it could not.</summary>
    public static List<MyLevelRow> Read(string folder, PreferenceStore prefs, DebugLog log, out string? problem)
    {
        var rows = new List<MyLevelRow>();
        foreach (var path in Files(folder, out problem))
        {
            var file = Path.GetFileName(path);
            var downloaded = File.Exists(Path.Combine(folder, Path.GetFileNameWithoutExtension(file) + RecordSuffix));
            if (CustomMap.TryRead(path, out var fault) is not { } map)
            {
                // The card names the file alone: the folder is shown under the list.
                var line = fault!.StartsWith(path, StringComparison.Ordinal) ? file + fault[path.Length..] : fault;
                rows.Add(new MyLevelRow(file, null, line, null, downloaded, false));
                continue;
            }
            var level = new CustomLevel(map);
            var keys = level.Keys;
            (float, float)? best = prefs.HasKey(keys.BestMinute) ? (prefs.GetFloat(keys.BestMinute), prefs.GetFloat(keys.BestSecond)) : null;
            rows.Add(new MyLevelRow(file, level, null, best, downloaded, ClearedInThisBuild(prefs, level, log)));
        }
        return rows;
    }

    // Played from its start to its well in this build, in the editor or from here: either way the run
    // that did it is kept, and a run names the build that played it. A clear by an older build, whose
    // runs this one cannot re-play, no longer counts.
    private static bool ClearedInThisBuild(PreferenceStore prefs, CustomLevel level, DebugLog log)
    {
        if (prefs.GetString(ClearedLevels.BuildKeyOf(level.Id)) == GameVersion.Text) return true;
        if (prefs.GetInt(level.Keys.Completed!) != 1) return false;
        if (BestRunFiles.Load(prefs, level.Description.RunName, log) is not { } run) return false;
        try
        {
            return RunHeader.Read(ReplayScript.Parse(run).Header, out _)?.Game == GameVersion.Text;
        }
        catch (ReplayFormatException)
        {
            return false;
        }
    }

    private static List<string> Files(string folder, out string? problem)
    {
        var files = new List<string>();
        problem = null;
        try
        {
            if (!Directory.Exists(folder)) return files;
            foreach (var path in Directory.EnumerateFiles(folder, "*" + CustomMap.Extension)) files.Add(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = OneLine.Of($"the levels folder {folder} cannot be listed: {e.Message}");
            return files;
        }
        files.Sort(StringComparer.Ordinal);
        if (files.Count > MaxFiles) files.RemoveRange(MaxFiles, files.Count - MaxFiles);
        return files;
    }
}
