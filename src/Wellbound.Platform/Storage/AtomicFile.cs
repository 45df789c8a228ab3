namespace Wellbound.Platform.Storage;

/// <summary>
/// Replaces a file whole: the bytes go to PATH.tmp in the same folder, are flushed to the disk, then the
/// temporary file is renamed over PATH and the folder itself is flushed, so a crash or a power cut at any
/// moment leaves either the old or the new file. A path or temporary path that is not a regular file is
/// refused before anything is opened: renaming over a device or a folder would replace it.
/// </summary>
public static class AtomicFile
{
    /// <param name="makeFolder">Makes the file's folder first when it is missing; without, a folder taken away fails the write.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool makeFolder = true)
    {
        RegularFile.Require(path);
        var temporary = path + ".tmp";
        RegularFile.Require(temporary);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (makeFolder && !string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        if (!string.IsNullOrEmpty(folder))
        {
            FolderFlush.Flush(folder);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed and is reported by the caller; a leftover temporary file is harmless.
        }
    }
}
