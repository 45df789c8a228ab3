using Wellbound.Achievements;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Enemies.Houses;

/// <summary>A falling fireball: gone on the ground or on the player, whom it gives the "Burned" achievement.</summary>
public sealed class FireballScript : Component
{
    public const string Achievement = "Burned";

    protected override void OnTriggerBegin(Collider other)
    {
        var tag = other.Object.Tag;
        if (tag == GameTags.Ground) Destroy(Object);
        if (tag != GameTags.Player) return;
        Destroy(Object);
        var achievements = World.Instance<AchievementManager>() ?? throw new InvalidOperationException("no achievement registry to unlock \"Burned\" in");
        achievements.Unlock(achievements.FindAchievementIndex(Achievement));
    }
}
