using nkast.Aether.Physics2D.Dynamics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Physics;

/// <summary>
/// An Aether body and the object it follows: a <see cref="PhysicsBody"/>'s, or the body of its own that a
/// collider gets when it has none. Keeps the move stamps it last saw, so it can tell code moving the object from physics moving it.
/// </summary>
internal sealed class BodyAnchor
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    private int _stamp;
    private float _rotation;

    public BodyAnchor(World world, LibraryBytes library, SceneObject follows, BodyType type, PhysicsBody? owner)
    {
        Library = library;
        Object = follows;
        Owner = owner;
        var p = follows.Position;
        _rotation = follows.Rotation;
        _stamp = Stamp(follows);
        var before = LibraryBytes.Before();
        Native = world.CreateBody(new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y), _rotation / DegreesPerRadian, type);
        library.Since(before);
    }

    /// <summary>
    /// Puts a body taken out of the world (and left without fixtures) back in, where the object is now and
    /// at rest, as a new body would be.
    /// </summary>
    public BodyAnchor Return(World world, BodyType type, int serial)
    {
        var p = Object.Position;
        _rotation = Object.Rotation;
        _stamp = Stamp(Object);
        var before = LibraryBytes.Before();
        world.Add(Native);
        Library.Since(before);
        Native.BodyType = type;
        Native.SetTransform(new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y), _rotation / DegreesPerRadian);
        Native.LinearVelocity = nkast.Aether.Physics2D.Common.Vector2.Zero;
        Native.AngularVelocity = 0f;
        // Falling asleep and waking restarts the sleep timer, as on a new body.
        Native.Awake = false;
        Native.Awake = true;
        Serial = serial;
        Discarded = false;
        return this;
    }

    public Body Native { get; }

    /// <summary>Where what the library allocates adding and removing this body's fixtures is counted.</summary>
    public LibraryBytes Library { get; }

    /// <summary>Orders anchors by creation; set by the registry.</summary>
    public int Serial { get; set; }
    public bool Pending { get; set; }
    public bool Discarded { get; set; }
    public SceneObject Object { get; }

    /// <summary>The component that asked for this body; null for a collider's own body.</summary>
    public PhysicsBody? Owner { get; }

    /// <summary>The colliders whose fixtures sit on this body.</summary>
    public List<Collider> Colliders { get; } = new();

    /// <summary>
    /// Teleports the body to where code has put the object (or one of its parents). Aether updates a contact
    /// only while one of its bodies is awake, so the body is woken, and so is whatever rested on it. The
    /// library finds the new contacts of the moved body at once (the camera's view box meeting a piece further
    /// on makes one), so what it allocates then is counted as its own. Says whether the body moved.
    /// </summary>
    public bool FollowCode()
    {
        var stamp = Stamp(Object);
        var rotation = Object.Rotation;
        if (stamp == _stamp && rotation == _rotation) return false;
        _stamp = stamp;
        var p = Object.Position;
        var angle = rotation == _rotation ? Native.Rotation : rotation / DegreesPerRadian;
        _rotation = rotation;
        var before = LibraryBytes.Before();
        Native.SetTransform(new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y), angle);
        if (Native.BodyType != BodyType.Static) Native.Awake = true;
        for (var edge = Native.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.IsTouching && !contact.FixtureA.IsSensor && !contact.FixtureB.IsSensor) edge.Other.Awake = true;
        }
        Library.Since(before);
        return true;
    }

    /// <summary>Writes where physics has taken the body back to the object; rotation only if the body may turn.</summary>
    public void WriteBack()
    {
        var p = Native.Position;
        Object.SetPositionFromPhysics(p.X, p.Y);
        if (Native.FixedRotation) return;
        _rotation = Native.Rotation * DegreesPerRadian;
        Object.Rotation = _rotation;
    }

    /// <summary>Aether derives mass from the shapes; ours is set on the body and wins after every shape change.</summary>
    public void ApplyMass()
    {
        if (Owner is { Kind: BodyKind.Dynamic } body) Native.Mass = body.Mass;
    }

    /// <summary>Re-places the fixtures after a shape changed in place, without touching the body's motion.</summary>
    public void Resynchronise() => Native.SetTransform(Native.Position, Native.Rotation);

    private static int Stamp(SceneObject obj)
    {
        var sum = 0;
        for (var o = obj; o is not null; o = o.Parent) sum += o.MoveStamp;
        return sum;
    }
}
