using Wellbound.Achievements;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Level.Props;

/// <summary>A zone high above a level: the player reaching it unlocks "Sky" (once unlocked, later visits change nothing).</summary>
public sealed class InTheSky : Component
{
    public const string Achievement = "Sky";

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Player) return;
        var registry = World.Instance<AchievementManager>() ?? throw new InvalidOperationException($"{this} finds no World.Instance<AchievementManager>()");
        registry.Unlock(registry.FindAchievementIndex(Achievement));
    }
}
