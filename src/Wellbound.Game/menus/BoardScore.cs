using Wellbound.Level.Flow;
using Wellbound.Maps;
using Wellbound.Platform.Storage;

namespace Wellbound.Menus;

/// <summary>
/// The board's score: for each level it counts, 500 less the whole seconds of its best time (never below
/// 0), plus the power at its well. It counts the scored levels in order while each is completed, so a
/// level counts only when it and the ones before it are. Used by the menu's board, from the store, and by
/// the service, from re-played runs, so both count alike.
/// </summary>
public static class BoardScore
{
    public const int BaseScore = 500;

    /// <summary>The levels the score counts, in order; <paramref name="best"/> gives null for a level not completed.</summary>
    public static IReadOnlyList<LevelDescription> Counted(GameLevels levels, Func<LevelDescription, LevelBest?> best)
    {
        var counted = new List<LevelDescription>(levels.Scored.Count);
        foreach (var level in levels.Scored)
        {
            if (best(level) is null) break;
            counted.Add(level);
        }
        return counted;
    }

    /// <summary>The score; 0 when no level counts.</summary>
    public static int Compute(GameLevels levels, Func<LevelDescription, LevelBest?> best)
    {
        var score = 0;
        foreach (var level in levels.Scored)
        {
            if (best(level) is not { } time) break;
            score += Points(time);
        }
        return score;
    }

    /// <summary>One level's part: the seconds are the 32-bit length minutes × 60 + seconds, cut to whole ones.</summary>
    public static int Points(LevelBest time)
    {
        var length = LevelTime.Length(time.Minutes, time.Seconds);
        var left = length < BaseScore ? BaseScore - (int)MathF.Truncate(MathF.Max(0f, length)) : 0;
        return left + time.Power;
    }

    /// <summary>A level's best as the store holds it; null while the level has no best time (neither key of its pair).</summary>
    public static LevelBest? FromStore(PreferenceStore prefs, LevelDescription level)
    {
        if (level.Keys is not { } keys || (!prefs.HasKey(keys.BestMinute) && !prefs.HasKey(keys.BestSecond))) return null;
        return new LevelBest(prefs.GetFloat(keys.BestMinute), prefs.GetFloat(keys.BestSecond), prefs.GetInt(keys.Power));
    }
}
