namespace Wellbound.Level.Flow;

/// <summary>The time a results screen reads and the best-time pair it keeps, for one level.</summary>
public sealed record ResultKeys(string Minute, string Second, string BestMinute, string BestSecond)
{
    public static readonly ResultKeys Level1 = new(PrefKeys.MinuteLevel1, PrefKeys.SecondLevel1, PrefKeys.HighScoreLevel1, PrefKeys.HighScore2Level1);
    public static readonly ResultKeys Level2 = new(PrefKeys.MinuteLevel2, PrefKeys.SecondLevel2, PrefKeys.HighScoreLevel2, PrefKeys.HighScore2Level2);
    public static readonly ResultKeys Level3 = new(PrefKeys.Minute, PrefKeys.Second, PrefKeys.HighScore, PrefKeys.HighScore2);
}
