using Wellbound.Platform.Physics;

namespace Wellbound.Player;

/// <summary>
/// Water: the player falling in returns the game to the menu after the death sequence's three seconds,
/// without costing a life, playing the death or taking the controls away. Each entry starts a sequence.
/// </summary>
public sealed class WaterScript : PlayerDead
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag == GameTags.Player) StartSequence(nameof(PlayerDeath));
    }
}
