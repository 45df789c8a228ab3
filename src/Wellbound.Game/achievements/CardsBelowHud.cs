using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Achievements;

/// <summary>
/// In a scene whose counters and buttons fill the top-right corner, achievement cards come in below them, so
/// a card never hides the lives, the shots or the pause and leave buttons; the next scene puts them back.
/// </summary>
public sealed class CardsBelowHud : Component
{
    /// <summary>Below the third counter plate of a level's top-right corner.</summary>
    public const float LevelHudBottom = 216f;

    public float Top = LevelHudBottom;

    protected override void OnFirstFrame() => Place(Top);

    protected override void OnDisabled() => Place(AchievementManagerPrefab.Margin);

    private void Place(float top)
    {
        if (World.Instance<AchievementManager>()?.Stack?.StackPanels is not { } panels) return;
        if (panels[(int)AchievementStackLocation.TopRight]?.Get<UiRect>() is not { IsDestroyed: false } corner) return;
        corner.Position = new Vector2(corner.Position.X, top);
    }
}
