using Wellbound.Menus;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// The board's score over re-played levels: each level's time and power as its re-play showed them, a
/// level without a run counting as not played, as on the menu's board.
/// </summary>
public static class VerifiedScore
{
    /// <summary>The whole score, or the reason no level counts.</summary>
    public static (int? Score, string? Refusal) Of(IReadOnlyDictionary<string, ReplayVerdict> levels)
    {
        var l1 = Level(levels, 0);
        var l2 = Level(levels, 1);
        var l3 = Level(levels, 2);
        if (l1.Minutes == 0f && l2.Minutes == 0f && l3.Minutes == 0f)
        {
            return (null, "no level counts: each level needs a time of a minute or more");
        }
        var score = BoardScore.Compute(l1.Minutes, l1.Seconds, l1.Power, l2.Minutes, l2.Seconds, l2.Power, l3.Minutes, l3.Seconds, l3.Power);
        return score is { } counted
            ? ((int)counted, null)
            : (null, "no level counts: the board counts Level1, then Level2, then GamePlay, each of a minute or more");
    }

    private static ReplayVerdict Level(IReadOnlyDictionary<string, ReplayVerdict> levels, int index) =>
        levels.TryGetValue(RunUpload.Levels[index], out var verdict) ? verdict : ReplayVerdict.Refused("");
}
