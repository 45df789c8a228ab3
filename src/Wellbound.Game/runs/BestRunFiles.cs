using System.Text;
using Wellbound.Maps;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;

namespace Wellbound.Runs;

/// <summary>
/// The best runs on disk: <c>runs/&lt;Scene&gt;.run</c> in the preference file's folder, written whole as
/// the store writes its file. A store kept in memory keeps no runs. Disk trouble is logged, never thrown.
/// </summary>
public static class BestRunFiles
{
    public const string FolderName = "runs";
    public const string Extension = ".run";

    /// <summary>The run file of a level beside the store's file; null for a store in memory.</summary>
    public static string? PathFor(PreferenceStore prefs, string scene) =>
        Folder(prefs) is { } folder ? Path.Combine(folder, scene + Extension) : null;

    public static void Save(PreferenceStore prefs, string scene, string text, DebugLog log)
    {
        if (PathFor(prefs, scene) is not { } path) return;
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the best run of {scene} could not be written to {path}: {e.Message}");
        }
    }

    /// <summary>The text of a level's best run; null when there is none or it cannot be read.</summary>
    public static string? Load(PreferenceStore prefs, string scene, DebugLog log)
    {
        if (PathFor(prefs, scene) is not { } path || !File.Exists(path)) return null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the best run of {scene} could not be read from {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Deletes the best run of every level of the game and of every player's map (named by the map's id)
    /// for a progress reset; the folder and any other file in it stay.
    /// </summary>
    public static void DeleteAll(PreferenceStore prefs, GameLevels levels, DebugLog log)
    {
        if (Folder(prefs) is not { } folder) return;
        foreach (var level in levels.Timed) Delete(Path.Combine(folder, level.RunName + Extension), level.Scene, log);
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*" + Extension))
                if (MapId.IsId(Path.GetFileNameWithoutExtension(path))) Delete(path, "a player's level", log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the best runs in {folder} could not be listed: {e.Message}");
        }
    }

    private static void Delete(string path, string of, DebugLog log)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the best run of {of} could not be deleted from {path}: {e.Message}");
        }
    }

    private static string? Folder(PreferenceStore prefs) =>
        prefs.FilePath is { } file && Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder
            ? Path.Combine(folder, FolderName)
            : null;
}
