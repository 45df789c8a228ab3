using System.Numerics;
using Wellbound.Platform.Core;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Wellbound.Platform.Physics;

/// <summary>
/// The 2D physics of one game world, over Aether. Each 0.02 s step, right after every component's
/// <c>OnPhysicsStep</c>: bodies moved by code are teleported, gravity is applied by each body's scale, the
/// world steps, positions are written back to dynamic and kinematic objects, and the contact and trigger
/// moments of the step go to the components of both objects. Units are world units (metres); Aether caps
/// a body's travel at 2 units a step (100 units per second).
/// </summary>
public sealed class PhysicsWorld
{
    private readonly AetherWorld _native = new(nkast.Aether.Physics2D.Common.Vector2.Zero);
    private readonly LayerMatrix _matrix = new();
    private readonly ContactEvents _events;
    private readonly WorldQueries _queries;
    private readonly RayMemo _rays = new();
    private readonly LibraryBytes _library = new();

    internal PhysicsWorld(GameWorld world)
    {
        _events = new ContactEvents(world);
        Registry = new BodyRegistry(_native, _matrix, _library);
        _queries = new WorldQueries(_native, Registry.Fixtures);
        _native.ContactManager.BeginContact = _events.OnBegin;
        _native.ContactManager.EndContact = _events.OnEnd;
    }

    internal BodyRegistry Registry { get; }

    /// <summary>The library's world, for tests that hold our queries against the library's own.</summary>
    internal AetherWorld Native => _native;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>The names of this world's layers, which masks are built from.</summary>
    public Layers Layers { get; } = new();

    /// <summary>Whether colliders on the two layers meet (solidly or as triggers). All layers meet by default.</summary>
    public void SetLayersCollide(int a, int b, bool collide) => _matrix.Set(a, b, collide);

    public bool LayersCollide(int a, int b)
    {
        Layers.CheckIndex(a);
        Layers.CheckIndex(b);
        return _matrix.Collide(a, b);
    }

    /// <summary>Whether a collider on one of the mask's layers lies along the ray; triggers count, and so does one the ray starts in.</summary>
    public bool RayCast(Vector2 origin, Vector2 direction, float distance, LayerMask mask)
    {
        Registry.Sync();
        var fixtures = Registry.Fixtures;
        if (_rays.TryRecall(origin, direction, distance, mask, fixtures, out var known)) return known;
        bool hit;
        lock (LibraryGate.Library) hit = _queries.RayCast(origin, direction, distance, mask, out _);
        _rays.Keep(origin, direction, distance, mask, fixtures.Changes, hit);
        return hit;
    }

    /// <summary>As <see cref="RayCast(Vector2, Vector2, float, LayerMask)"/>, reporting the nearest hit.</summary>
    public bool RayCast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RayHit hit)
    {
        Registry.Sync();
        lock (LibraryGate.Library) return _queries.RayCast(origin, direction, distance, mask, out hit);
    }

    /// <summary>Counts the colliders on the mask's layers that contain the point, adding them to the list if one is given.</summary>
    public int OverlapPoint(Vector2 point, LayerMask mask, List<Collider>? results = null)
    {
        Registry.Sync();
        lock (LibraryGate.Library) return _queries.OverlapPoint(point, mask, results);
    }

    /// <summary>Counts the colliders on the mask's layers that overlap an axis-aligned box.</summary>
    public int OverlapBox(Vector2 centre, Vector2 size, LayerMask mask, List<Collider>? results = null)
    {
        Registry.Sync();
        lock (LibraryGate.Library) return _queries.OverlapBox(centre, size, mask, results);
    }

    /// <summary>Bytes the physics library itself has allocated, stepping and adding or removing bodies and fixtures, for the benchmark's split.</summary>
    public long LibraryAllocatedBytes => _library.Allocated;

    /// <summary>Of <see cref="LibraryAllocatedBytes"/>, what our contact callbacks allocated inside the library's calls.</summary>
    public long CallbackAllocatedBytes => _events.CallbackBytes;

    /// <summary>Time spent inside the physics library's steps, in <see cref="System.Diagnostics.Stopwatch"/> ticks: the floor under a frame.</summary>
    public long LibraryStepTicks { get; private set; }

    internal void Step(float dt)
    {
        Registry.Sync();
        Registry.ApplyGravity(Gravity, dt);
        Registry.TouchAwake();
        var before = LibraryBytes.Before();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        lock (LibraryGate.Library) _native.Step(dt);
        LibraryStepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        _library.Since(before);
        Registry.TouchAwake();
        Registry.WriteBack();
        _events.Deliver();
    }
}
