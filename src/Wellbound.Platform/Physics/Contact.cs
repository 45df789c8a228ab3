using System.Numerics;

namespace Wellbound.Platform.Physics;

/// <summary>
/// One side's view of a solid contact that has just begun. <see cref="Normal"/> points from the other
/// collider into this one (a body landing on the ground sees (0, 1)); <see cref="RelativeVelocity"/> is the
/// other body's velocity minus this one's as they met, so its dot product with the normal is the closing speed.
/// </summary>
public readonly struct Contact
{
    internal Contact(Collider collider, Collider other, Vector2 normal, Vector2 point, Vector2 relativeVelocity)
    {
        Collider = collider;
        Other = other;
        Normal = normal;
        Point = point;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Collider { get; }
    public Collider Other { get; }
    public Core.SceneObject OtherObject => Other.Object;
    public Vector2 Normal { get; }

    /// <summary>A point where the two touch, in world units.</summary>
    public Vector2 Point { get; }

    public Vector2 RelativeVelocity { get; }
}
