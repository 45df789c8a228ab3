using System.Globalization;

namespace Wellbound.Level;

/// <summary>
/// Every key the game keeps in the preference store, spelled once. A key is always read as the kind it is
/// written with (noted beside each); a missing key reads 0, 0.0 or "".
/// </summary>
public static class PrefKeys
{
    // Lives and coins.
    public const string PlayerCount = "PlayerCount";            // float, whole numbers: spare lives
    public const string CoinCount = "CoinCount";                // int

    // Level completion: 1 once completed.
    public const string Level1Completed = "Level1Completed";    // int
    public const string Level2Completed = "Level2Completed";    // int

    // Latest completion time of each level: whole minutes and the seconds within the minute.
    public const string MinuteLevel1 = "MinuteLevel1";          // float
    public const string SecondLevel1 = "SecondLevel1";          // float
    public const string MinuteLevel2 = "MinuteLevel2";          // float
    public const string SecondLevel2 = "SecondLevel2";          // float
    public const string Minute = "Minute";                      // float, level 3
    public const string Second = "Second";                      // float, level 3

    // Best time of each level, always written as a pair; a missing minutes key means no best time yet.
    public const string HighScoreLevel1 = "HighScoreLevel1";    // float, minutes
    public const string HighScore2Level1 = "HighScore2Level1";  // float, seconds
    public const string HighScoreLevel2 = "HighScoreLevel2";    // float, minutes
    public const string HighScore2Level2 = "HighScore2Level2";  // float, seconds
    public const string HighScore = "HighScore";                // float, minutes, level 3
    public const string HighScore2 = "HighScore2";              // float, seconds, level 3

    // Power count at the latest completion of each level.
    public const string PowerLevel1 = "PowerLevel1";            // int
    public const string PowerLevel2 = "PowerLevel2";            // int
    public const string PowerLevel3 = "PowerLevel3";            // int

    // Leaderboard identity.
    public const string HasName = "HasName";                    // int, 1 once a name was submitted
    public const string PlayerName = "PlayerName";              // text

    // Pacing counters.
    public const string RateCount = "RateCount";                // int
    public const string AdCount = "AdCount";                    // int, 0 to 3
    public const string RewardedAdCount = "RewardedAdCount";    // int, 0 to 4

    public const string ScoreKey = "ScoreKey";                  // int, always 0

    // Achievement keys: the prefix followed by the achievement's index in the registry's list.
    public const string StateProgressPrefix = "StateProgress";                // float
    public const string StateAchievedPrefix = "StateAchieved";                // int, non-zero: unlocked
    public const string LastProgressUpdatePrefix = "lastProgressUpdate";      // int

    // Spelled once for the first indexes, since every save of progress writes all three keys of every achievement.
    private const int SpelledIndexes = 64;
    private static readonly string[] StateProgressKeys = Spell(StateProgressPrefix);
    private static readonly string[] StateAchievedKeys = Spell(StateAchievedPrefix);
    private static readonly string[] LastProgressUpdateKeys = Spell(LastProgressUpdatePrefix);

    public static string StateProgress(int index) => Key(StateProgressKeys, StateProgressPrefix, index);

    public static string StateAchieved(int index) => Key(StateAchievedKeys, StateAchievedPrefix, index);

    public static string LastProgressUpdate(int index) => Key(LastProgressUpdateKeys, LastProgressUpdatePrefix, index);

    private static string Key(string[] spelled, string prefix, int index) =>
        (uint)index < (uint)spelled.Length ? spelled[index] : prefix + index.ToString(CultureInfo.InvariantCulture);

    private static string[] Spell(string prefix)
    {
        var keys = new string[SpelledIndexes];
        for (var i = 0; i < keys.Length; i++) keys[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        return keys;
    }
}
