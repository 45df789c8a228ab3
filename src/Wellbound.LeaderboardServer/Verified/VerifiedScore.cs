using Wellbound.Maps;
using Wellbound.Menus;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// The board's score over re-played levels: each level's time and power as its re-play showed them, a
/// level without a run counting as not completed, as a level without a best time does on the menu's board.
/// </summary>
public static class VerifiedScore
{
    /// <summary>The whole score, or the reason no level counts.</summary>
    public static (int? Score, string? Refusal) Of(IReadOnlyDictionary<string, ReplayVerdict> levels) => Of(ShippedLevels.All, levels);

    public static (int? Score, string? Refusal) Of(GameLevels game, IReadOnlyDictionary<string, ReplayVerdict> levels)
    {
        LevelBest? Best(LevelDescription level) =>
            levels.TryGetValue(level.Scene, out var verdict) && verdict.Accepted ? new LevelBest(verdict.Minutes, verdict.Seconds, verdict.Power) : null;

        if (BoardScore.Counted(game, Best).Count == 0)
            return (null, $"no level counts: the board counts {string.Join(", then ", game.Scored.Select(l => l.Scene))}, from the first on");
        return (BoardScore.Compute(game, Best), null);
    }
}
