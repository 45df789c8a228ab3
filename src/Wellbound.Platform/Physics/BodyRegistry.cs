using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Physics;

/// <summary>
/// The active bodies and colliders of a world and their Aether counterparts. Components only sign in and
/// out here; Aether bodies and fixtures are made lazily at the next sync (before a step or a query), so
/// that an object's components can be added in any order and its position set after them. A sync looks
/// only at what changed since the last one (<see cref="PendingSync"/>): most queries find nothing to do.
/// </summary>
internal sealed class BodyRegistry
{
    private readonly World _native;
    private readonly LayerMatrix _matrix;
    private readonly LibraryBytes _library;
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly PendingSync _pending = new();
    private int _nextId;
    private int _nextSerial;
    private int _matrixVersion;

    public BodyRegistry(World native, LayerMatrix matrix, LibraryBytes library)
    {
        _native = native;
        _matrix = matrix;
        _library = library;
    }

    public FixturesByLayer Fixtures { get; } = new();

    public void Add(PhysicsBody body)
    {
        body.RegistrySerial = ++_nextSerial;
        _bodies.Add(body);
        _pending.Add(body);
        _pending.Moved(body.Object);
    }

    public void Add(Collider collider)
    {
        if (collider.Link.Id == 0) collider.Link.Id = ++_nextId;
        collider.Link.Serial = ++_nextSerial;
        _colliders.Add(collider);
        _pending.Add(collider);
    }

    /// <summary>Code moved, scaled, turned, re-layered or re-parented the object: its bodies and colliders and those below it look again.</summary>
    public void Moved(SceneObject obj) => _pending.Moved(obj);

    /// <summary>The collider's shape or trigger flag changed.</summary>
    public void Changed(Collider collider)
    {
        if (collider.Link.Serial != 0) _pending.Add(collider);
    }

    /// <summary>Removes the body and with it its fixtures; Aether ends their contacts at once.</summary>
    public void Remove(PhysicsBody body)
    {
        if (!_bodies.RemoveSame(body)) return;
        body.RegistrySerial = 0;
        _pending.Moved(body.Object);
        if (body.Anchor is not { } anchor) return;
        // The fixtures come off first and are kept by their colliders, so the body leaves bare and both can come back as they were.
        while (anchor.Colliders.Count > 0) anchor.Colliders[0].Link.Drop();
        Discard(anchor);
        body.Spare = anchor;
        body.Detach();
    }

    public void Remove(Collider collider)
    {
        if (!_colliders.RemoveSame(collider)) return;
        var link = collider.Link;
        link.Serial = 0;
        link.Drop();
        DropOwnBody(link);
    }

    /// <summary>Brings Aether up to date with the objects: new bodies and fixtures, changed shapes, moves by code.</summary>
    /// <summary>
    /// Brings Aether up to date with what changed: new bodies and fixtures, changed shapes, moves by code.
    /// A change of which layers meet reaches every collider.
    /// </summary>
    public void Sync()
    {
        var everyCollider = _matrix.Version != _matrixVersion;
        if (_pending.IsEmpty && !everyCollider) return;
        _matrixVersion = _matrix.Version;
        _pending.Collect();
        var bodies = _pending.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.RegistrySerial == 0 || body.Anchor is not null) continue;
            var type = PhysicsBody.ToAether(body.Kind);
            var anchor = body.Spare is { } spare
                ? spare.Return(_native, type, ++_nextSerial)
                : new BodyAnchor(_native, _library, body.Object, type, body) { Serial = ++_nextSerial };
            body.Spare = null;
            body.Attach(anchor);
        }
        var colliders = everyCollider ? _colliders : _pending.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Link.Serial != 0) SyncCollider(colliders[i]);
        }
        var anchors = _pending.Anchors;
        for (var i = 0; i < anchors.Count; i++)
        {
            if (!anchors[i].Discarded && anchors[i].FollowCode()) Fixtures.Touch(anchors[i].Colliders);
        }
        _pending.Clear();
    }

    /// <summary>Aether has no gravity scale: the world's gravity is zero and each awake dynamic body gets its share here.</summary>
    public void ApplyGravity(Vector2 gravity, float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Kind != BodyKind.Dynamic || body.GravityScale == 0f || body.Anchor is not { Native.Awake: true } anchor) continue;
            anchor.Native.LinearVelocity += (gravity * (body.GravityScale * dt)).ToAether();
        }
    }

    /// <summary>
    /// Marks the layers of every body physics may move changed: called before a step and after it, so a
    /// body that wakes during the step, or falls asleep at its end, is counted too.
    /// </summary>
    public void TouchAwake()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Kind != BodyKind.Static && body.Anchor is { Native.Awake: true } anchor) Fixtures.Touch(anchor.Colliders);
        }
    }

    public void WriteBack()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Kind != BodyKind.Static && body.Anchor is { } anchor) anchor.WriteBack();
        }
    }

    private void SyncCollider(Collider collider)
    {
        var link = collider.Link;
        var body = collider.AttachedBody;
        BodyAnchor? target;
        if (body is null)
        {
            var type = OwnBodyType(collider);
            if (link.Own is null)
            {
                link.Own = link.SpareOwn is { } spare
                    ? spare.Return(_native, type, ++_nextSerial)
                    : new BodyAnchor(_native, _library, collider.Object, type, null) { Serial = ++_nextSerial };
                link.SpareOwn = null;
            }
            else if (link.Own.Native.BodyType != type)
            {
                link.Own.Native.BodyType = type;
            }
            target = link.Own;
        }
        else
        {
            if (link.Own is not null)
            {
                link.Drop();
                DropOwnBody(link);
            }
            target = body.IsActive ? body.Anchor : null;
        }
        if (target is null) link.Drop();
        else link.SyncOn(target, _matrix, Fixtures);
    }

    /// <summary>
    /// A solid collider without a body is static ground. A trigger rests on a kinematic body instead: that
    /// behaves the same until code moves it (the camera's collider), when it can be woken to see bodies at
    /// rest, which a static body cannot. Sensors never join Aether's islands, so this wakes nothing else.
    /// </summary>
    private static BodyType OwnBodyType(Collider collider) => collider.IsTrigger ? BodyType.Kinematic : BodyType.Static;

    private void DropOwnBody(ColliderFixture link)
    {
        if (link.Own is null) return;
        Discard(link.Own);
        link.SpareOwn = link.Own;
        link.Own = null;
    }

    private void Discard(BodyAnchor anchor)
    {
        anchor.Discarded = true;
        var before = LibraryBytes.Before();
        _native.Remove(anchor.Native);
        _library.Since(before);
    }
}
