namespace Wellbound.Platform.Storage;

/// <summary>
/// PATH.lock beside the preference file, held open and locked for as long as one copy of the game keeps its
/// progress there. Taking it at start is also the probe of the folder: a folder that can never be written
/// is found now, not when the game closes. A second copy finds the lock taken and keeps its progress in
/// memory, so two copies never write over each other's saves nor share a temporary file. The file goes when
/// its holder closes, so the folder keeps only the game's own files.
/// </summary>
internal sealed class PreferenceLock : IDisposable
{
    private readonly FileStream _file;
    private readonly string _path;

    private PreferenceLock(FileStream file, string path)
    {
        _file = file;
        _path = path;
    }

    /// <summary>The lock, or null with the notice for the player of why progress stays in memory.</summary>
    public static PreferenceLock? TryTake(string prefsPath, out string? notice, out bool heldElsewhere)
    {
        var path = prefsPath + ".lock";
        notice = null;
        heldElsewhere = false;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // A holder that closed deletes the file it locked: a lock taken on it as it went is taken again on the new one.
            for (var attempt = 0; ; attempt++)
            {
                RegularFile.Require(path);
                var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                if (File.Exists(path) || attempt > 0) return new PreferenceLock(file, path);
                file.Dispose();
            }
        }
        catch (IOException e) when (IsTaken(e))
        {
            heldElsewhere = true;
            notice = $"Another copy of the game is playing on the saved progress in {prefsPath}; this one keeps progress in memory only and saves nothing.";
        }
        catch (Exception e) when (PreferenceLoader.IsDiskTrouble(e))
        {
            notice = $"Progress cannot be saved in the folder of {prefsPath} ({e.Message}); it is kept in memory only this run.";
        }
        return null;
    }

    public void Dispose()
    {
        try
        {
            File.Delete(_path);
        }
        catch (Exception e) when (PreferenceLoader.IsDiskTrouble(e))
        {
            // A lock file left behind is taken again by the next start.
        }
        _file.Dispose();
    }

    // The runtime reports a lock held elsewhere as the system's "would block" error (a sharing violation on Windows).
    private static bool IsTaken(IOException e) =>
        e.GetType() == typeof(IOException)
        && (OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35));
}
