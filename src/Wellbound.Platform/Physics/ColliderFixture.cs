using nkast.Aether.Physics2D.Dynamics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Physics;

/// <summary>
/// The Aether side of one collider: its fixture, the body it sits on, and the body of its own when no
/// <see cref="PhysicsBody"/> is above it. Remembers what the fixture was built from, so that a change of
/// size, offset, scale or layer reaches Aether at the next sync, in place where the shape allows it.
/// A fixture taken off its body is kept, and put back on a body when the collider returns unchanged, so
/// that hiding and showing a collider, or a pooled object coming back, builds nothing.
/// </summary>
internal sealed class ColliderFixture
{
    private readonly Collider _collider;
    private ShapeFrame _frame;
    private int _builtVersion;
    private int _layer;
    private int _matrixVersion;
    private bool _rebuild;
    private Fixture? _spare;
    private ShapeFrame _spareFrame;
    private int _spareVersion;
    private FixturesByLayer? _index;

    public ColliderFixture(Collider collider) => _collider = collider;

    /// <summary>Set once, when the collider first enters a world; names the collider in pair keys.</summary>
    public int Id { get; set; }

    /// <summary>Orders colliders by when they last joined the registry; 0 while out of it.</summary>
    public int Serial { get; set; }
    public bool Pending { get; set; }

    public int ShapeVersion { get; set; }
    public Fixture? Fixture { get; private set; }

    /// <summary>The layer the fixture was last synced on.</summary>
    public int Layer => _layer;
    public BodyAnchor? On { get; private set; }
    public BodyAnchor? Own { get; set; }

    /// <summary>The collider's own body after it was taken out of the world, for when it needs one again.</summary>
    public BodyAnchor? SpareOwn { get; set; }

    public void RebuildSoon() => _rebuild = true;

    /// <summary>Puts the fixture on the target body, or brings an existing one up to date there.</summary>
    public void SyncOn(BodyAnchor target, LayerMatrix matrix, FixturesByLayer index)
    {
        if (Fixture is not null && (On != target || _rebuild)) Drop();
        if (Fixture is null)
        {
            Build(target, matrix, index);
            return;
        }
        var layer = LayerOf(_collider);
        if (layer != _layer || matrix.Version != _matrixVersion)
        {
            _index!.Remove(Fixture, _layer);
            index.Add(Fixture, layer);
            _index = index;
            _layer = layer;
            _matrixVersion = matrix.Version;
            matrix.Apply(Fixture, layer);
        }
        var frame = ShapeFrame.Within(_collider.Object, target.Object);
        if (frame == _frame && ShapeVersion == _builtVersion) return;
        if (_collider.Fits(Fixture.Shape, frame))
        {
            _frame = frame;
            _builtVersion = ShapeVersion;
            return;
        }
        if (!_collider.Reshape(Fixture.Shape, frame))
        {
            Drop();
            Build(target, matrix, index);
            return;
        }
        _frame = frame;
        _builtVersion = ShapeVersion;
        target.Native.ResetMassData();
        target.ApplyMass();
        target.Resynchronise();
        index.Touch(_layer);
    }

    /// <summary>Takes the fixture off its body; Aether ends its contacts at once.</summary>
    public void Drop()
    {
        if (Fixture is null || On is null) return;
        On.Colliders.RemoveSame(_collider);
        var before = LibraryBytes.Before();
        On.Native.Remove(Fixture);
        On.Library.Since(before);
        On.ApplyMass();
        _index?.Remove(Fixture, _layer);
        _index = null;
        _spare = Fixture;
        _spareFrame = _frame;
        _spareVersion = _builtVersion;
        Forget();
    }

    /// <summary>For when the body itself has gone, taking the fixture with it.</summary>
    public void Forget()
    {
        Fixture = null;
        On = null;
    }

    /// <summary>Aether mixes the surfaces of a contact when it begins; contacts already touching are mixed again.</summary>
    public void ApplyMaterial()
    {
        if (Fixture is null) return;
        Fixture.Friction = _collider.Material.Friction;
        Fixture.Restitution = _collider.Material.Bounciness;
        for (var edge = Fixture.Body.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA != Fixture && contact.FixtureB != Fixture) continue;
            contact.ResetFriction();
            contact.ResetRestitution();
        }
    }

    private void Build(BodyAnchor target, LayerMatrix matrix, FixturesByLayer index)
    {
        var rebuild = _rebuild;
        _rebuild = false;
        var frame = ShapeFrame.Within(_collider.Object, target.Object);
        var fixture = Reusable(frame, rebuild);
        if (fixture is not null)
        {
            var before = LibraryBytes.Before();
            target.Native.Add(fixture);
            target.Library.Since(before);
        }
        else
        {
            var shape = _collider.CreateShape(frame);
            if (shape is null) return;
            var before = LibraryBytes.Before();
            fixture = target.Native.CreateFixture(shape);
            target.Library.Since(before);
            fixture.Tag = _collider;
            fixture.IsSensor = _collider.IsTrigger;
        }
        _frame = frame;
        _builtVersion = ShapeVersion;
        _layer = LayerOf(_collider);
        _matrixVersion = matrix.Version;
        matrix.Apply(fixture, _layer);
        Fixture = fixture;
        On = target;
        index.Add(fixture, _layer);
        _index = index;
        ApplyMaterial();
        target.Colliders.Add(_collider);
        target.ApplyMass();
    }

    /// <summary>The kept fixture, when it was built from the same shape in the same frame.</summary>
    private Fixture? Reusable(in ShapeFrame frame, bool rebuild)
    {
        var spare = _spare;
        _spare = null;
        if (spare is null || rebuild || spare.IsSensor != _collider.IsTrigger) return null;
        return frame == _spareFrame && ShapeVersion == _spareVersion ? spare : null;
    }

    /// <summary>Layers outside 0–31 count as the default layer.</summary>
    public static int LayerOf(Collider collider)
    {
        var layer = collider.Object.Layer;
        return layer is >= 0 and < Layers.Count ? layer : 0;
    }
}
