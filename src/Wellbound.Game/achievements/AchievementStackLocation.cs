namespace Wellbound.Achievements;

/// <summary>The screen corner where notifications appear; the value indexes the stack's corner containers.</summary>
public enum AchievementStackLocation
{
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
}
