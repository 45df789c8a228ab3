/*
 * Builds a four-cornered Aether polygon from the size and offset, placed by the frame it is given.
 * A setter only marks the shape as changed; at the next sync ColliderFixture asks Fits first and
 * calls Reshape only when a corner differs.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Wellbound.Platform.Physics;

/// <summary>An axis-aligned box, <see cref="Size"/> wide and high in the object's local units.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// The density of 1 gives Aether a mass to derive; for a dynamic PhysicsBody, ApplyMass then
    /// sets that body's own mass over it.
    /// </summary>
    internal override Shape CreateShape(in ShapeFrame frame) => new PolygonShape(Corners(frame), 1f);

    internal override bool Reshape(Shape shape, in ShapeFrame frame)
    {
        ((PolygonShape)shape).Vertices = Corners(frame);
        return true;
    }

    /// <summary>Aether keeps the corners in an order of its own, so each is looked for among them.</summary>
    internal override bool Fits(Shape shape, in ShapeFrame frame)
    {
        var vertices = ((PolygonShape)shape).Vertices;
        if (vertices.Count != 4) return false;
        var half = frame.Size(_size) / 2f;
        var c = frame.Place(Offset);
        // With centre (3, 0) and half size (1, 0.5) this looks for (2, -0.5), (4, -0.5), (4, 0.5)
        // and (2, 0.5). Equality is exact, so a rounding difference merely leads to a Reshape.
        return Has(vertices, c.X - half.X, c.Y - half.Y) && Has(vertices, c.X + half.X, c.Y - half.Y)
            && Has(vertices, c.X + half.X, c.Y + half.Y) && Has(vertices, c.X - half.X, c.Y + half.Y);
    }

    private static bool Has(Vertices vertices, float x, float y)
    {
        for (var i = 0; i < vertices.Count; i++)
            if (vertices[i].X == x && vertices[i].Y == y) return true;
        return false;
    }

    internal override void Extent(in ShapeFrame frame, out Vector2 min, out Vector2 max)
    {
        var centre = frame.Place(Offset);
        var half = frame.Size(_size) / 2f;
        min = centre - half;
        max = centre + half;
    }

    private Vertices Corners(in ShapeFrame frame)
    {
        var half = frame.Size(_size) / 2f;
        return PolygonTools.CreateRectangle(half.X, half.Y, frame.Place(Offset).ToAether(), 0f);
    }
}
