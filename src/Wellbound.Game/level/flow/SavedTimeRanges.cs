using Wellbound.Maps;
using Wellbound.Platform.Storage;

namespace Wellbound.Level.Flow;

/// <summary>
/// The times a level's stored pairs may hold (its best time and its latest): whole minutes from 0, seconds
/// from 0 up to but not including 60. A pair with a negative, fractional-minute or over-long part cannot
/// come from a level clock; left in, a best time below zero would block every later best. Each pair goes
/// whole, so the board never shows half a time.
/// </summary>
public static class SavedTimeRanges
{
    // Beyond this a float no longer holds every whole minute.
    private const float MinutesBelow = 1_000_000f;

    public static PreferenceRange[][] Of(GameLevels levels)
    {
        var pairs = new List<PreferenceRange[]>();
        foreach (var level in levels.Timed)
        {
            var keys = level.Keys!;
            pairs.Add(Pair(keys.BestMinute, keys.BestSecond));
            pairs.Add(Pair(keys.Minute, keys.Second));
        }
        return pairs.ToArray();
    }

    private static PreferenceRange[] Pair(string minutes, string seconds) =>
        [new(minutes, 0f, MinutesBelow, Whole: true), new(seconds, 0f, LevelTime.SecondsPerMinute)];
}
