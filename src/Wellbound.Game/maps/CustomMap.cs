using System.Text;
using Wellbound.Platform.Storage;

namespace Wellbound.Maps;

/// <summary>
/// A player's map, read and checked: its text, its id and the parsed map. Whatever the file holds, reading
/// it either gives a map that builds or throws a <see cref="LevelMapException"/> naming the file, line and
/// column; nothing else escapes.
/// </summary>
public sealed class CustomMap
{
    public const string Extension = ".txt";

    private CustomMap(LevelMap map, string text, string id)
    {
        Map = map;
        Text = text;
        Id = id;
    }

    public LevelMap Map { get; }
    public string Text { get; }
    public string Id { get; }
    public string Source => Map.Source;

    /// <summary>The file's name without its folder and extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(Source);

    public static CustomMap Read(string path)
    {
        // Refused before it is opened: a FIFO would hang the open, a device would never end.
        if (RegularFile.NotRegular(path) is { } kind) throw new LevelMapException(path, 0, 0, $"is {kind}, not a map file");
        byte[] bytes;
        try
        {
            bytes = ReadBounded(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new LevelMapException(path, 0, 0, $"cannot be read ({e.Message})");
        }
        return FromBytes(bytes, path);
    }

    public static CustomMap Parse(string text, string source) => FromBytes(Encoding.UTF8.GetBytes(text), source);

    /// <summary>Reads a map, or says in one line why it cannot be played.</summary>
    public static CustomMap? TryRead(string path, out string? problem)
    {
        try
        {
            problem = null;
            return Read(path);
        }
        catch (LevelMapException e)
        {
            problem = OneLine.Of(e.Message);
            return null;
        }
    }

    private static CustomMap FromBytes(byte[] bytes, string source)
    {
        if (bytes.Length > MapLimits.MaxBytes)
            throw new LevelMapException(source, 0, 0, $"the file is over {MapLimits.MaxBytes} bytes (1 MB), the most a map may be");
        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new LevelMapException(source, LineAt(bytes, e.Index), 0, "the file is not UTF-8 text");
        }
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        var map = LevelMap.Parse(text, source);
        MapCheck.Check(map, CustomPieces.All);
        return new CustomMap(map, text, MapId.Of(bytes));
    }

    /// <summary>At most one byte past the limit, so a file that grows while it is read is never read whole.</summary>
    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[MapLimits.MaxBytes + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        return buffer.AsSpan(0, total).ToArray();
    }

    private static int LineAt(byte[] bytes, int index)
    {
        var line = 1;
        for (var i = 0; i < index && i < bytes.Length; i++)
            if (bytes[i] == (byte)'\n') line++;
        return line;
    }
}
