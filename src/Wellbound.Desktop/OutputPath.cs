namespace Wellbound.Desktop;

/// <summary>
/// Checks, before a run starts, that a file the run writes at its end can be written: its folder exists,
/// it is a regular file if it exists (a FIFO would hang the open, a device would be written into), and it
/// may be opened for writing. A file the check had to create is removed again.
/// </summary>
public static class OutputPath
{
    /// <summary>Null when <paramref name="path"/> can be written; otherwise why not, for the message of <paramref name="flag"/>.</summary>
    public static string? Problem(string flag, string path)
    {
        if (Directory.Exists(path)) return $"{flag} {Quote(path)} is a folder, not a file";
        if (Platform.Storage.RegularFile.NotRegular(path) is { } kind) return $"{flag} {Quote(path)} is {kind}, not a regular file";
        string? folder;
        try
        {
            folder = Path.GetDirectoryName(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{flag} {Quote(path)} is not a usable path ({e.Message})";
        }
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
            return $"{flag} {Quote(path)}: the folder {Quote(folder)} does not exist";
        var existed = File.Exists(path);
        try
        {
            File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write).Dispose();
            if (!existed) File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{flag} {Quote(path)} cannot be written ({e.Message})";
        }
    }

    private static string Quote(string text) => Platform.Hosting.ReplayText.Quote(text);
}
