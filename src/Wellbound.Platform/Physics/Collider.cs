using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Platform.Physics;

/// <summary>
/// A shape on an object that physics sees. It moves with <see cref="AttachedBody"/>, the body on its own
/// object or the nearest ancestor; without one it gets a body of its own that only code moves. A trigger
/// reports overlaps (<c>OnTriggerBegin</c>/<c>OnTriggerEnd</c>) instead of pushing back; a solid collider
/// reports <c>OnContactBegin</c> and <c>OnContactEnd</c>. Disabling the component or hiding the object takes the shape out of the
/// world, which ends its overlaps and contacts. <see cref="Offset"/> and sizes follow the object's world scale.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial _material = PhysicsMaterial.Default;

    private protected Collider() => Link = new ColliderFixture(this);

    internal ColliderFixture Link { get; }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Link.RebuildSoon();
            MarkChanged();
        }
    }

    /// <summary>The shape's centre relative to the object, in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    public PhysicsMaterial Material
    {
        get => _material;
        set
        {
            _material = value ?? throw new ArgumentNullException(nameof(value));
            Link.ApplyMaterial();
        }
    }

    /// <summary>The body this collider moves with; null when it has a body of its own that only code moves.</summary>
    public PhysicsBody? AttachedBody
    {
        get
        {
            for (var o = Object; o is not null; o = o.Parent)
            {
                var body = o.Get<PhysicsBody>();
                if (body is not null) return body;
            }
            return null;
        }
    }

    /// <summary>The axis-aligned world rectangle around the shape where the object is now.</summary>
    public WorldRect Bounds
    {
        get
        {
            Extent(ShapeFrame.InWorld(Object), out var min, out var max);
            return new WorldRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    private protected void ShapeChanged()
    {
        Link.ShapeVersion++;
        MarkChanged();
    }

    /// <summary>Shapes are often set before the collider joins an object; the registry sees those when it joins.</summary>
    private void MarkChanged()
    {
        if (Link.Serial != 0) World.Physics.Registry.Changed(this);
    }

    /// <summary>Aether's shape for this collider in the given frame; null when there is nothing to build yet.</summary>
    internal abstract Shape? CreateShape(in ShapeFrame frame);

    /// <summary>Whether the shape already is what the frame makes of it, as a mirrored box centred on its object is.</summary>
    internal virtual bool Fits(Shape shape, in ShapeFrame frame) => false;

    /// <summary>Changes an existing shape to fit the frame, keeping its contacts; false when it must be rebuilt.</summary>
    internal virtual bool Reshape(Shape shape, in ShapeFrame frame) => false;

    internal abstract void Extent(in ShapeFrame frame, out Vector2 min, out Vector2 max);

    internal override void ActivityChanged(bool active)
    {
        if (active) World.Physics.Registry.Add(this);
        else World.Physics.Registry.Remove(this);
    }

    internal override void Removed() => World.Physics.Registry.Remove(this);
}
