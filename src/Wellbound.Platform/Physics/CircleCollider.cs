/*
 * Keeps an Aether circle in step with the radius and offset: built once by CreateShape, then
 * compared by Fits and altered in place by Reshape when a sync finds a change.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Wellbound.Platform.Physics;

/// <summary>A circle; its radius grows with the larger of the object's two scales.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override Shape CreateShape(in ShapeFrame frame) =>
        new CircleShape(frame.Length(_radius), 1f) { Position = frame.Place(Offset).ToAether() };

    internal override bool Fits(Shape shape, in ShapeFrame frame)
    {
        var circle = (CircleShape)shape;
        return circle.Radius == frame.Length(_radius) && circle.Position == frame.Place(Offset).ToAether();
    }

    /// <summary>
    /// Returning true keeps the fixture and its contacts; ColliderFixture then resets the mass data
    /// and re-places the fixtures.
    /// </summary>
    internal override bool Reshape(Shape shape, in ShapeFrame frame)
    {
        var circle = (CircleShape)shape;
        circle.Radius = frame.Length(_radius);
        circle.Position = frame.Place(Offset).ToAether();
        return true;
    }

    internal override void Extent(in ShapeFrame frame, out Vector2 min, out Vector2 max)
    {
        var centre = frame.Place(Offset);
        // Fills both components with the radius, so centre (2, 1) and radius 0.5 give (1.5, 0.5)
        // to (2.5, 1.5).
        var r = new Vector2(frame.Length(_radius));
        min = centre - r;
        max = centre + r;
    }
}
