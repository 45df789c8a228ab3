using System.Globalization;

namespace Wellbound.Leaderboard;

/// <summary>
/// Reads the service's list text: one entry a line, fields "name|score|seconds|text|date". A missing or
/// unreadable number reads 0 and a missing text reads empty, so any line yields an entry.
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
            entries.Add(new LeaderboardEntry(fields[0], Number(fields, 1), Number(fields, 2), Text(fields, 3), Text(fields, 4)));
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

    private static int Number(string[] fields, int index) =>
        index < fields.Length && int.TryParse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    private static string Text(string[] fields, int index) => index < fields.Length ? fields[index] : "";
}
