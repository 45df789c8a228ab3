namespace Wellbound.Achievements;

/// <summary>
/// One authored achievement: how gameplay code finds it, what the player reads and sees, and for a
/// progression achievement its goal and the size of one announced step. Copied by value.
/// </summary>
public readonly record struct AchievementInfromation
{
    public AchievementInfromation() { }

    /// <summary>Compared exactly, case-sensitive.</summary>
    public string Key { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>Sprite name; with <see cref="LockOverlay"/> it is drawn over the achieved icon instead.</summary>
    public string LockedIcon { get; init; } = "";
    public bool LockOverlay { get; init; }
    public string AchievedIcon { get; init; } = "";

    /// <summary>While locked: left out of the list and never announced for progress.</summary>
    public bool Spoiler { get; init; }

    /// <summary>Only progression achievements accept progress.</summary>
    public bool Progression { get; init; }
    public float ProgressGoal { get; init; }
    public float NotificationFrequency { get; init; }
}
