/*
 * Derives the far edges and centre from the lower-left corner and size, and tests points and
 * overlaps.
 */
using System.Numerics;

namespace Wellbound.Platform.Rendering;

/// <summary>An axis-aligned rectangle in world units, y up.</summary>
public readonly record struct WorldRect(float Left, float Bottom, float Width, float Height)
{
    public float Right => Left + Width;
    public float Top => Bottom + Height;
    public Vector2 Centre => new(Left + Width / 2f, Bottom + Height / 2f);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Strict, so rectangles that only share an edge do not overlap, although Contains accepts
    /// points on it.
    /// </summary>
    public bool Overlaps(WorldRect other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;
}
