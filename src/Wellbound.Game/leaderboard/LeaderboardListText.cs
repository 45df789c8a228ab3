using System.Globalization;

namespace Wellbound.Leaderboard;

/// <summary>
/// Reads the service's list text: one entry a line, fields "name|score|seconds|text|date". A line without
/// a name to draw or without a whole score in 32 bits is no entry and is skipped; a missing or unreadable
/// number of seconds reads 0 and a missing text reads empty. Nothing of the texts that cannot be drawn
/// safely (controls, bidi and other formatting characters) is kept.
/// </summary>
public static class LeaderboardListText
{
    /// <summary>The entries by score, highest first; equal scores keep the order they came in.</summary>
    public static LeaderboardEntry[] Parse(string text)
    {
        var entries = new List<LeaderboardEntry>();
        foreach (var raw in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var line = raw.EndsWith('\r') ? raw[..^1] : raw;
            if (line.Length == 0) continue;
            var fields = line.Split('|');
            var name = UntrustedText.Drawable(fields[0]);
            if (string.IsNullOrWhiteSpace(name) || fields.Length < 2 || !IsScore(fields[1], out var score)) continue;
            entries.Add(new LeaderboardEntry(name, score, Number(fields, 2), Text(fields, 3), Text(fields, 4)));
        }
        return entries.OrderByDescending(e => e.Score).ToArray();
    }

    /// <summary>
    /// True for text that can be a list: no control characters but line breaks and tabs. An error page or
    /// binary garbage that happens to decode is not taken as a list.
    /// </summary>
    public static bool IsPlausible(string text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c) && c is not ('\n' or '\r' or '\t')) return false;
        }
        return true;
    }

    /// <summary>
    /// True when the answer is a list at all: it does not declare itself a web page or JSON, and it is
    /// empty (an empty board) or at least one of its lines reads "name|score". Each line of a list is
    /// then read leniently; an answer that is no list is not shown as players.
    /// </summary>
    public static bool IsList(string text, string? mediaType)
    {
        if (mediaType is not null && DeclaresOtherContent(mediaType)) return false;
        var empty = true;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            empty = false;
            if (HasEntryShape(line)) return true;
        }
        return empty;
    }

    private static bool DeclaresOtherContent(string mediaType) =>
        mediaType.Equals("text/html", StringComparison.OrdinalIgnoreCase) ||
        mediaType.Equals("application/xhtml+xml", StringComparison.OrdinalIgnoreCase) ||
        mediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase) ||
        mediaType.Equals("text/json", StringComparison.OrdinalIgnoreCase) ||
        mediaType.EndsWith("+json", StringComparison.OrdinalIgnoreCase);

    // A name, a bar, and a whole number up to the next bar or the end.
    private static bool HasEntryShape(string line)
    {
        var bar = line.IndexOf('|');
        if (bar < 0) return false;
        var rest = line.AsSpan(bar + 1);
        var next = rest.IndexOf('|');
        var score = next < 0 ? rest : rest[..next];
        return int.TryParse(score, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
    }

    private static int Number(string[] fields, int index) =>
        index < fields.Length && int.TryParse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    private static bool IsScore(string field, out int score) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out score);

    private static string Text(string[] fields, int index) => index < fields.Length ? UntrustedText.Drawable(fields[index]) : "";
}
