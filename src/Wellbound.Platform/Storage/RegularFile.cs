namespace Wellbound.Platform.Storage;

/// <summary>
/// The one rule for every file the game reads or writes: only a regular file is ours. A device, a FIFO, a
/// socket or a folder where a file should be is refused before it is opened (a FIFO would hang the open,
/// a zero device would fill the memory), and a file is read only up to a size limit, checked before any
/// of it is read.
/// </summary>
public static class RegularFile
{
    public const long Megabyte = 1024 * 1024;

    /// <summary>Null when <paramref name="path"/> is missing or a regular file; otherwise what it is: "a folder", "a device", "a FIFO", "a socket".</summary>
    public static string? NotRegular(string path) => FileKind.NotRegular(path);

    /// <summary>Null when <paramref name="path"/> is missing or a regular file; otherwise one line saying what it is.</summary>
    public static string? Problem(string path) =>
        FileKind.NotRegular(path) is { } kind ? $"{path} is {kind}, not a regular file" : null;

    /// <summary>Throws <see cref="FileRefusedException"/> when <paramref name="path"/> exists and is not a regular file.</summary>
    public static void Require(string path)
    {
        if (Problem(path) is { } problem) throw new FileRefusedException(problem);
    }

    /// <summary>The whole file, refused unread when it is not a regular file or holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        Require(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length > maxBytes) throw TooBig(path, maxBytes);
        // The bytes the file had when it was opened, never more: a file growing meanwhile cannot pass the limit.
        var bytes = new byte[stream.Length];
        var read = 0;
        while (read < bytes.Length)
        {
            var n = stream.Read(bytes, read, bytes.Length - read);
            if (n == 0) return bytes[..read];
            read += n;
        }
        return bytes;
    }

    public static string ReadAllText(string path, long maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAll(path, maxBytes)), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static FileRefusedException TooBig(string path, long maxBytes) =>
        new($"{path} is over {maxBytes / Megabyte} MB, more than the game ever keeps there; it is left unread");
}
