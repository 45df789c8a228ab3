namespace Wellbound.Platform.Storage;

/// <summary>
/// Keeps a copy of a file that could not be used under a name of its own: PATH.corrupt, then
/// PATH.corrupt-1, PATH.corrupt-2, ...; an earlier copy is never replaced. The file is copied, never
/// renamed, and only a regular file is: a device or a FIFO is refused unread.
/// </summary>
public static class AsideCopy
{
    private const int MaxTries = 1000;

    /// <summary>Copies the file aside, leaving it in place, and returns the copy's name.</summary>
    public static string Copy(string path)
    {
        RegularFile.Require(path);
        for (var n = 0; n < MaxTries; n++)
        {
            var aside = n == 0 ? path + ".corrupt" : path + ".corrupt-" + n;
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }
            try
            {
                File.Copy(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Another copy took this name between the look and the copy: try the next one.
            }
        }
        throw new IOException($"{MaxTries} earlier copies of {path} are already kept");
    }
}
