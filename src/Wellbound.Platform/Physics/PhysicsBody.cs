using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Physics;

/// <summary>
/// The rigid body of an object: the colliders on the object and below it move with it. Physics writes the
/// position back after every step; code that sets the object's position teleports the body (and wakes it).
/// Aether reports no contact between two bodies that are both static or kinematic, so a trigger that must
/// see static things (ground, walls) belongs on a dynamic body with a gravity scale of 0.
/// </summary>
public sealed class PhysicsBody : Component
{
    private BodyKind _kind = BodyKind.Dynamic;
    private Vector2 _velocity;
    private float _mass = 1f;
    private bool _fixedRotation = true;
    private float _linearDamping;

    internal BodyAnchor? Anchor { get; private set; }

    /// <summary>The body's Aether body after it left the world, kept for its return.</summary>
    internal BodyAnchor? Spare { get; set; }

    /// <summary>Orders bodies by when they last joined the registry; 0 while out of it.</summary>
    internal int RegistrySerial { get; set; }
    internal bool SyncPending { get; set; }

    public BodyKind Kind
    {
        get => _kind;
        set
        {
            if (_kind == value) return;
            _kind = value;
            if (Anchor is null) return;
            Anchor.Native.BodyType = ToAether(value);
            Anchor.ApplyMass();
        }
    }

    /// <summary>In world units per second. Setting it wakes the body.</summary>
    public Vector2 Velocity
    {
        get => Anchor is null ? _velocity : Anchor.Native.LinearVelocity.ToNumerics();
        set
        {
            _velocity = value;
            if (Anchor is null) return;
            Anchor.Native.LinearVelocity = value.ToAether();
            Anchor.Native.Awake = true;
        }
    }

    /// <summary>How strongly the world's gravity pulls this body; 0 floats, 2 falls twice as fast.</summary>
    public float GravityScale { get; set; } = 1f;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be above 0");
            _mass = value;
            Anchor?.ApplyMass();
        }
    }

    /// <summary>True keeps the body upright whatever hits it; false lets physics turn it (and the object's rotation).</summary>
    public bool FixedRotation
    {
        get => _fixedRotation;
        set
        {
            _fixedRotation = value;
            if (Anchor is null) return;
            Anchor.Native.FixedRotation = value;
            Anchor.ApplyMass();
        }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = value;
            if (Anchor is not null) Anchor.Native.LinearDamping = value;
        }
    }

    /// <summary>A body at rest falls asleep and costs nothing until something touches it, moves it or sets its velocity.</summary>
    public bool IsAwake
    {
        get => Anchor is not null && Anchor.Native.Awake;
        set
        {
            if (Anchor is not null) Anchor.Native.Awake = value;
        }
    }

    internal void Attach(BodyAnchor anchor)
    {
        Anchor = anchor;
        var native = anchor.Native;
        native.FixedRotation = _fixedRotation;
        native.LinearDamping = _linearDamping;
        native.LinearVelocity = _velocity.ToAether();
        anchor.ApplyMass();
    }

    /// <summary>Keeps the velocity, so a body hidden and shown again moves on as it did.</summary>
    internal void Detach()
    {
        if (Anchor is null) return;
        _velocity = Anchor.Native.LinearVelocity.ToNumerics();
        Anchor = null;
    }

    internal static BodyType ToAether(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    internal override void ActivityChanged(bool active)
    {
        if (active) World.Physics.Registry.Add(this);
        else World.Physics.Registry.Remove(this);
    }

    internal override void Removed() => World.Physics.Registry.Remove(this);

    private protected override void Reused() => _velocity = Vector2.Zero;
}
