using System.Text;
using Wellbound.Level.Flow;
using Wellbound.Maps;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Storage;

namespace Wellbound.Runs;

/// <summary>
/// The best runs on disk: <c>runs/&lt;Scene&gt;.run</c> in the preference file's folder, written whole as
/// the store writes its file. A best run is never lost: runs are written only while progress itself reaches
/// its file (never by a store kept in memory, one that could not be read, or one another copy of the game
/// holds), a kept run is replaced only by a faster one, and a kept run that cannot be read is first copied
/// aside as PATH.corrupt. Only regular files are read, replaced or deleted. Disk trouble is logged, never thrown.
/// </summary>
public static class BestRunFiles
{
    public const string FolderName = "runs";
    public const string Extension = ".run";

    /// <summary>The run file of a level beside the store's file; null for a store in memory.</summary>
    public static string? PathFor(PreferenceStore prefs, string scene) =>
        Folder(prefs) is { } folder ? Path.Combine(folder, scene + Extension) : null;

    /// <summary>Keeps <paramref name="text"/>, a run of <paramref name="seconds"/> of level time, unless a faster run is kept already.</summary>
    public static void Save(PreferenceStore prefs, string scene, string text, float seconds, DebugLog log)
    {
        if (PathFor(prefs, scene) is not { } path) return;
        if (!prefs.KeepsFile)
        {
            log.Warning($"the best run of {scene} is not written to {path}: progress is kept in memory only this run");
            return;
        }
        try
        {
            if (KeptLength(path, scene, log) is { } kept && kept <= seconds)
            {
                log.Warning($"the run of {scene} is not kept: {path} holds a faster one");
                return;
            }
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
            return RegularFile.ReadAllText(path, ReplayScript.MaxBytes);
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
            RegularFile.Require(path);
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the best run of {of} could not be deleted from {path}: {e.Message}");
        }
    }

    /// <summary>
    /// The level time the kept run claims; null when there is none, or when it cannot be read as a run, in
    /// which case it has been copied aside first (a copy that cannot be made fails the save).
    /// </summary>
    private static float? KeptLength(string path, string scene, DebugLog log)
    {
        RegularFile.Require(path);
        if (!File.Exists(path)) return null;
        RunHeader? header = null;
        try
        {
            var replay = ReplayScript.Parse(RegularFile.ReadAllText(path, ReplayScript.MaxBytes), path);
            header = RunHeader.Read(replay.Header, out _);
        }
        catch (Exception e) when (e is ReplayFormatException or FileRefusedException or DecoderFallbackException)
        {
            // Read below as a run that cannot be used.
        }
        if (header is not null && float.IsFinite(LevelTime.Length(header.Minutes, header.Seconds)))
            return LevelTime.Length(header.Minutes, header.Seconds);
        var aside = AsideCopy.Copy(path);
        log.Warning($"the best run of {scene} in {path} cannot be read as a run; it is kept beside it as {Path.GetFileName(aside)}");
        return null;
    }

    private static string? Folder(PreferenceStore prefs) =>
        prefs.FilePath is { } file && Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder
            ? Path.Combine(folder, FolderName)
            : null;
}
