namespace Wellbound.Platform.Content;

/// <summary>A content text file (palette, sprites, sound recipe) that cannot be read, with the place of the fault.</summary>
public sealed class ContentFormatException : FormatException
{
    public ContentFormatException(string file, int line, string reason)
        : base(line > 0 ? $"{file}:{line}: {reason}" : $"{file}: {reason}")
    {
        File = file;
        Line = line;
        Reason = reason;
    }

    public string File { get; }

    /// <summary>1-based; 0 when the fault belongs to the file as a whole.</summary>
    public int Line { get; }

    public string Reason { get; }
}
