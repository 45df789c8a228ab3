namespace Wellbound.Achievements;

/// <summary>What the player has earned of one achievement; the registry keeps one per entry of its list, index for index.</summary>
public sealed class AchievementState
{
    public AchievementState() { }

    public AchievementState(float progress, bool achieved)
    {
        Progress = progress;
        Achieved = achieved;
    }

    /// <summary>Exactly the goal once unlocked.</summary>
    public float Progress { get; set; }

    /// <summary>The progress step last announced, 0 for none; an unlock leaves it as it was.</summary>
    public int LastProgressUpdate { get; set; }

    public bool Achieved { get; set; }
}
