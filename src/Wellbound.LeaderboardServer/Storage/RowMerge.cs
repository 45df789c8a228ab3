using Wellbound.Leaderboard;

namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// Puts stored rows under the keys the name rule gives now, and merges the rows that come to one key:
/// of each kind the best score is kept (the earlier among equals), with its own name and date, so a
/// verified row survives beside an unverified one and the list still prefers it.
/// </summary>
public static class RowMerge
{
    /// <summary>The rows as they are to be kept, and how many were merged into others.</summary>
    public static (IReadOnlyList<BoardRow> Rows, int Merged) Rekey(IEnumerable<BoardRow> stored)
    {
        var best = new Dictionary<(string, ScoreSet, bool), BoardRow>();
        var count = 0;
        foreach (var row in stored)
        {
            count++;
            var keyed = row with { Key = PlayerNameRule.Key(row.Name) };
            var slot = (keyed.Key, keyed.Scores, keyed.Verified);
            if (!best.TryGetValue(slot, out var kept) || Better(keyed, kept)) best[slot] = keyed;
        }
        return (best.Values.ToArray(), count - best.Count);
    }

    private static bool Better(BoardRow row, BoardRow than) =>
        row.Score > than.Score || (row.Score == than.Score && row.Recorded < than.Recorded);
}
