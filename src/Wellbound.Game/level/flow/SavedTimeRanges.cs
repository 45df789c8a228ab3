using Wellbound.Platform.Storage;

namespace Wellbound.Level.Flow;

/// <summary>
/// The times a stored pair may hold: whole minutes from 0, seconds from 0 up to but not including 60. A pair
/// with a negative, fractional-minute or over-long part cannot come from a level clock; left in, a best time
/// below zero would block every later best. Each pair goes whole, so the board never shows half a time.
/// </summary>
public static class SavedTimeRanges
{
    // Beyond this a float no longer holds every whole minute.
    private const float MinutesBelow = 1_000_000f;

    public static readonly PreferenceRange[][] All =
    [
        Pair(PrefKeys.HighScoreLevel1, PrefKeys.HighScore2Level1),
        Pair(PrefKeys.HighScoreLevel2, PrefKeys.HighScore2Level2),
        Pair(PrefKeys.HighScore, PrefKeys.HighScore2),
        Pair(PrefKeys.MinuteLevel1, PrefKeys.SecondLevel1),
        Pair(PrefKeys.MinuteLevel2, PrefKeys.SecondLevel2),
        Pair(PrefKeys.Minute, PrefKeys.Second),
    ];

    private static PreferenceRange[] Pair(string minutes, string seconds) =>
        [new(minutes, 0f, MinutesBelow, Whole: true), new(seconds, 0f, LevelTime.SecondsPerMinute)];
}
