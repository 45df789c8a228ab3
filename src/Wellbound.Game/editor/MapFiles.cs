using System.Text;
using Wellbound.Maps;
using Wellbound.Platform.Storage;

namespace Wellbound.Editor;

/// <summary>
/// Map files on disk for the editor: reading one (at most a map's limit, so a huge or endless file is never
/// read whole), a safe file name made from a level's name, and an atomic save.
/// </summary>
public static class MapFiles
{
    public const string Extension = CustomMap.Extension;
    public const int MaxNameLength = 40;

    public static string Read(string path)
    {
        // A FIFO would hang the open and a device never end: only a regular file is read, as for a level played.
        if (RegularFile.NotRegular(path) is { } kind) throw new LevelMapException(path, 0, 0, $"is {kind}, not a map file");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[MapLimits.MaxBytes + 1];
            var total = 0;
            int read;
            while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
            if (total > MapLimits.MaxBytes) throw new LevelMapException(path, 0, 0, $"the file is over {MapLimits.MaxBytes} bytes (1 MB), the most a map may be");
            return Encoding.UTF8.GetString(buffer, 0, total).TrimStart('\uFEFF');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelMapException(path, 0, 0, $"cannot be read ({e.Message})");
        }
    }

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
