namespace Wellbound.Maps;

/// <summary>A level map that cannot be read or built, with the line and column of the fault (1-based; 0 when unknown).</summary>
public sealed class LevelMapException : FormatException
{
    public LevelMapException(string source, int line, int column, string reason)
        : base(Describe(source, line, column, reason))
    {
        File = source;
        Line = line;
        Column = column;
        Reason = reason;
    }

    /// <summary>The map's file name, or whatever the text was read from.</summary>
    public string File { get; }
    public int Line { get; }
    public int Column { get; }
    public string Reason { get; }

    private static string Describe(string source, int line, int column, string reason)
    {
        if (line <= 0) return $"{source}: {reason}";
        return column <= 0 ? $"{source}:{line}: {reason}" : $"{source}:{line}:{column}: {reason}";
    }
}
