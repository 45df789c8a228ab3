using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Wellbound.Platform.Physics;

/// <summary>
/// The active bodies and colliders of a world and their Aether counterparts. Components only sign in and
/// out here; Aether bodies and fixtures are made lazily at the next sync (before a step or a query), so
/// that an object's components can be added in any order and its position set after them.
/// </summary>
internal sealed class BodyRegistry
{
    private readonly World _native;
    private readonly LayerMatrix _matrix;
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<BodyAnchor> _anchors = new();
    private int _nextId;

    public BodyRegistry(World native, LayerMatrix matrix)
    {
        _native = native;
        _matrix = matrix;
    }

    public void Add(PhysicsBody body) => _bodies.Add(body);

    public void Add(Collider collider)
    {
        if (collider.Link.Id == 0) collider.Link.Id = ++_nextId;
        _colliders.Add(collider);
    }

    /// <summary>Removes the body and with it its fixtures; Aether ends their contacts at once.</summary>
    public void Remove(PhysicsBody body)
    {
        _bodies.Remove(body);
        if (body.Anchor is not { } anchor) return;
        foreach (var c in anchor.Colliders) c.Link.Forget();
        anchor.Colliders.Clear();
        Discard(anchor);
        body.Detach();
    }

    public void Remove(Collider collider)
    {
        if (!_colliders.Remove(collider)) return;
        var link = collider.Link;
        link.Drop();
        DropOwnBody(link);
    }

    /// <summary>Brings Aether up to date with the objects: new bodies and fixtures, changed shapes, moves by code.</summary>
    public void Sync()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Anchor is not null) continue;
            var anchor = new BodyAnchor(_native, body.Object, PhysicsBody.ToAether(body.Kind), body);
            _anchors.Add(anchor);
            body.Attach(anchor);
        }
        for (var i = 0; i < _colliders.Count; i++) SyncCollider(_colliders[i]);
        for (var i = 0; i < _anchors.Count; i++) _anchors[i].FollowCode();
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
                link.Own = new BodyAnchor(_native, collider.Object, type, null);
                _anchors.Add(link.Own);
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
        else link.SyncOn(target, _matrix);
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
        link.Own = null;
    }

    private void Discard(BodyAnchor anchor)
    {
        _anchors.Remove(anchor);
        _native.Remove(anchor.Native);
    }
}
