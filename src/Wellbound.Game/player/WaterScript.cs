using Wellbound.Platform.Physics;

namespace Wellbound.Player;

/// <summary>
/// Water: the player falling in sinks (<see cref="PlayerSinking"/>) and, after the death sequence's three
/// seconds, the game returns to the menu, without costing a life or playing the death. Its trigger lies a
/// little below the drawn surface, so that a player standing on a bank or on something floating at water
/// level is not in it. Each entry starts a sequence.
/// </summary>
public sealed class WaterScript : PlayerDead
{
    /// <summary>How far below the top of its cells the water's trigger begins.</summary>
    public const float SurfaceDepth = 0.3f;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Player) return;
        StartSequence(nameof(PlayerDeath));
        other.Object.Get<PlayerSinking>()?.Sink(Surface);
    }

    private float Surface => Get<BoxCollider>() is { } trigger ? trigger.Bounds.Top + SurfaceDepth : Object.Position.Y;
}
