using Wellbound.Maps;
using Wellbound.Platform.Storage;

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
    public static List<MyLevelRow> Read(string folder, PreferenceStore prefs, out string? problem)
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
            rows.Add(new MyLevelRow(file, level, null, best, downloaded, prefs.GetInt(keys.Completed!) == 1));
        }
        return rows;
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
