using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Enemies.Houses;

/// <summary>The ghost house: every time the player walks into its trigger, one more ghost comes out at <see cref="GhostPosition"/>.</summary>
public sealed class House1Script : Component
{
    public ObjectTemplate? Ghost;
    public SceneObject? GhostPosition;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Player) return;
        Log.Log("Ghost");
        var at = GhostPosition ?? throw new InvalidOperationException($"{this} has nothing in {nameof(GhostPosition)}");
        Spawn(Ghost ?? throw new InvalidOperationException($"{this} has nothing in {nameof(Ghost)}"), at.Position);
    }
}
