using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Physics;

/// <summary>
/// Where a collider's shape goes: the origin of its object (in its body's frame, or in the world) and its
/// object's world scale, signed, so that a −1 x scale mirrors offsets while sizes use its absolute value.
/// </summary>
internal readonly record struct ShapeFrame(Vector2 Origin, Vector2 Scale)
{
    private const float Smallest = 0.001f;

    // Field by field, as the generated equality compares, but without the runtime's comparer for vectors,
    // which it would build, allocating, the first time a pooled copy's shape is checked in a frame.
    public bool Equals(ShapeFrame other) => Origin.Equals(other.Origin) && Scale.Equals(other.Scale);

    public override int GetHashCode() => HashCode.Combine(Origin, Scale);

    public Vector2 Place(Vector2 local) => Origin + local * Scale;

    /// <summary>A size scaled by the object's scale, never so small that Aether rejects the shape.</summary>
    public Vector2 Size(Vector2 size) => Vector2.Max(Vector2.Abs(size * Scale), new Vector2(Smallest));

    public float Length(float length) => MathF.Max(MathF.Abs(length) * MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y)), Smallest);

    /// <summary>
    /// The frame of an object inside the body of one of its ancestors. Built from local positions and the
    /// parents' scales rather than by subtracting world positions, so that it does not wobble as the body moves.
    /// </summary>
    public static ShapeFrame Within(SceneObject obj, SceneObject bodyObject)
    {
        var origin = Vector2.Zero;
        for (var o = obj; o != bodyObject && o.Parent is { } parent; o = parent)
        {
            var s = parent.WorldScale;
            var p = o.LocalPosition;
            origin += new Vector2(s.X * p.X, s.Y * p.Y);
        }
        return new ShapeFrame(origin, ScaleOf(obj));
    }

    public static ShapeFrame InWorld(SceneObject obj)
    {
        var p = obj.Position;
        return new ShapeFrame(new Vector2(p.X, p.Y), ScaleOf(obj));
    }

    private static Vector2 ScaleOf(SceneObject obj)
    {
        var s = obj.WorldScale;
        return new Vector2(s.X, s.Y);
    }
}
