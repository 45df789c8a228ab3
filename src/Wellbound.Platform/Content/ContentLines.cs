namespace Wellbound.Platform.Content;

/// <summary>Shared rules of the content text files: lines split on any newline, and '#' at the start of a line comments it out.</summary>
public static class ContentLines
{
    public static string[] Split(string text) => text.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');

    public static bool IsComment(string line) => line.TrimStart().StartsWith('#');

    public static string[] Words(string line) =>
        line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
