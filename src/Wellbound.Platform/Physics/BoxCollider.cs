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

    internal override Shape CreateShape(in ShapeFrame frame) => new PolygonShape(Corners(frame), 1f);

    internal override bool Reshape(Shape shape, in ShapeFrame frame)
    {
        ((PolygonShape)shape).Vertices = Corners(frame);
        return true;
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
