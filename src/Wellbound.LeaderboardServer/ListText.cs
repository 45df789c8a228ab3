using System.Globalization;
using System.Text;
using Wellbound.LeaderboardServer.Storage;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// The list as the game reads it: one line an entry, "name|score|seconds|text|date", in the order given.
/// Dates are UTC in ISO 8601.
/// </summary>
public static class ListText
{
    public static string Format(IReadOnlyList<StoredEntry> entries)
    {
        var text = new StringBuilder(entries.Count * 48);
        foreach (var e in entries)
        {
            text.Append(e.Name).Append('|')
                .Append(e.Score.ToString(CultureInfo.InvariantCulture)).Append('|')
                .Append(e.Seconds.ToString(CultureInfo.InvariantCulture)).Append('|')
                .Append(e.Text).Append('|')
                .Append(e.Recorded.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture))
                .Append('\n');
        }
        return text.ToString();
    }
}
