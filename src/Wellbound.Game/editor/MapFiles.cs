using System.Text;
using Wellbound.Maps;
using Wellbound.Platform.Storage;

namespace Wellbound.Editor;

/// <summary>
/// Map files on disk: reading one (at most <see cref="MaxBytes"/>), the levels folder beside the
/// preference file, a safe file name made from a level's name, and an atomic save.
/// </summary>
public static class MapFiles
{
    public const int MaxBytes = 1024 * 1024;
    public const string FolderName = "levels";
    public const string Extension = ".txt";
    public const int MaxNameLength = 40;

    public static string Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxBytes) throw new LevelMapException(path, 0, 0, $"is {info.Length} bytes, over the limit of {MaxBytes} (1 MB)");
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelMapException(path, 0, 0, $"cannot be read ({e.Message})");
        }
    }

    /// <summary>The player's levels folder: <c>levels/</c> beside the preference file; null for a store kept in memory.</summary>
    public static string? LevelsFolder(PreferenceStore prefs) =>
        prefs.FilePath is { } file && Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder ? Path.Combine(folder, FolderName) : null;

    /// <summary>
    /// A file name from a level's name: letters and digits kept (lower case), every other run of characters
    /// one '-', at most <see cref="MaxNameLength"/> long; null when nothing is left. It can never climb out
    /// of the folder or name a hidden file.
    /// </summary>
    public static string? SafeFileName(string name)
    {
        var text = new StringBuilder();
        foreach (var c in name.Trim())
        {
            if (char.IsAsciiLetterOrDigit(c)) text.Append(char.ToLowerInvariant(c));
            else if (text.Length > 0 && text[^1] != '-') text.Append('-');
            if (text.Length >= MaxNameLength) break;
        }
        var stem = text.ToString().Trim('-');
        return stem.Length == 0 ? null : stem + Extension;
    }

    /// <summary>Writes the map whole or not at all; says what went wrong, or null.</summary>
    public static string? Save(string path, string text)
    {
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be written ({e.Message})";
        }
    }
}
