using System.Numerics;
using Wellbound.Platform.Physics;

namespace Wellbound.FallingItems;

/// <summary>
/// One falling item as authored: its sprite, its shape (a circle of <see cref="Size"/>.X across, or a box),
/// the steady speed it sinks at in units a second, and the tag of its touch trigger, if it has one.
/// </summary>
internal sealed record FallingItemKind(string Name, string Sprite, bool Round, Vector2 Size, float FallSpeed, string? TouchTag)
{
    /// <summary>The item's shape grown by <paramref name="margin"/> on every side; frictionless, so it never grips the player.</summary>
    public Collider Collider(float margin, bool trigger) => Round
        ? new CircleCollider { Radius = Size.X / 2f + margin, IsTrigger = trigger, Material = PhysicsMaterial.Frictionless }
        : new BoxCollider { Size = Size + new Vector2(2f * margin), IsTrigger = trigger, Material = PhysicsMaterial.Frictionless };
}
