namespace Wellbound.Menus;

/// <summary>
/// The leaderboard score from the three levels' best minutes and seconds and the power at their goals.
/// Only the minutes say whether a level was played, so a best time under a minute counts as none. Used by
/// the menu's board and by the service that scores re-played runs, so both count alike.
/// </summary>
public static class BoardScore
{
    private const float BaseScore = 500f;

    /// <summary>
    /// The score, 0 when no level counts, or null when the levels played leave the score as it was
    /// (level 1 not played, or level 3 without level 2). All in 32-bit float, left to right.
    /// </summary>
    public static float? Compute(float m1, float s1, int p1, float m2, float s2, int p2, float m3, float s3, int p3)
    {
        var played1 = m1 != 0f;
        var played2 = m2 != 0f;
        var played3 = m3 != 0f;
        if (!played1 && !played2 && !played3) return 0f;
        if (!played1 || (!played2 && played3)) return null;
        var score = BaseScore - 60f * m1 + MathF.Truncate(s1) + p1;
        if (played2) score = score + 60f * m2 + MathF.Truncate(s2) + p2;
        if (played3) score = score + 60f * m3 + MathF.Truncate(s3) + p3;
        return score;
    }
}
