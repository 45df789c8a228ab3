namespace Wellbound.Platform.Storage;

/// <summary>
/// Keeps a copy of a file that could not be used under a name of its own: PATH.corrupt, then
/// PATH.corrupt-1, PATH.corrupt-2, ...; an earlier copy is never replaced. Only a regular file is moved or
/// copied: a device or a FIFO is refused, never renamed nor read.
/// </summary>
public static class AsideCopy
{
    private const int MaxTries = 1000;

    /// <summary>Moves the file aside and returns the name it now has.</summary>
    public static string Move(string path) => Put(path, static (from, to) => File.Move(from, to, overwrite: false));

    /// <summary>Copies the file aside, leaving it in place, and returns the copy's name.</summary>
    public static string Copy(string path) => Put(path, static (from, to) => File.Copy(from, to, overwrite: false));

    private static string Put(string path, Action<string, string> transfer)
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
                transfer(path, aside);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Another copy took this name between the look and the move: try the next one.
            }
        }
        throw new IOException($"{MaxTries} earlier copies of {path} are already kept");
    }
}
