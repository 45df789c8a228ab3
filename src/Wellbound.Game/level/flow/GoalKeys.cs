namespace Wellbound.Level.Flow;

/// <summary>What one level's goal writes and where it leads: time keys, completion key (none for the last level), power key and results scene.</summary>
public sealed record GoalKeys(string Minute, string Second, string? Completed, string Power, string ResultsScene)
{
    public static readonly GoalKeys Level1 = new(PrefKeys.MinuteLevel1, PrefKeys.SecondLevel1, PrefKeys.Level1Completed, PrefKeys.PowerLevel1, "YouWinLevel1");
    public static readonly GoalKeys Level2 = new(PrefKeys.MinuteLevel2, PrefKeys.SecondLevel2, PrefKeys.Level2Completed, PrefKeys.PowerLevel2, "YouWinLevel2");
    public static readonly GoalKeys Level3 = new(PrefKeys.Minute, PrefKeys.Second, null, PrefKeys.PowerLevel3, "YouWin");
}
