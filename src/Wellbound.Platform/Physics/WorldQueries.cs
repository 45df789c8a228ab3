using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Wellbound.Platform.Physics;

/// <summary>
/// Ray casts and overlap tests against the colliders of one world, filtered by the layer of each collider's
/// object. Aether's ray misses the collider the ray starts in, so a ray also tests its start point, and of
/// the colliders it hits keeps the nearest. A ray for layers with few fixtures tests them one by one (the
/// long sight rays look for the player alone); any other walks the broadphase once, testing its start
/// point and its hits on the way. Where two colliders tie for nearest, or two hold the start, the
/// broadphase's order decides, as it always has. The callbacks are made once; the state of the query under
/// way lives in fields.
/// </summary>
internal sealed class WorldQueries
{
    private const float PointSlack = 0.001f;

    /// <summary>Up to this many fixtures on a ray's layers, testing each costs less than walking the broadphase.</summary>
    private const int FewFixtures = 8;

    private readonly World _native;
    private readonly FixturesByLayer _fixtures;
    private readonly RayCastReportFixtureDelegate _onRay;
    private readonly QueryReportFixtureDelegate _onPoint;
    private readonly BroadPhaseRayCastCallback _onProxy;
    private readonly QueryReportFixtureDelegate _onBox;
    // Made with its room, and by identity, so that the first query to meet a collider allocates nothing.
    private readonly HashSet<Collider> _seen = new(16, ReferenceEqualityComparer.Instance);
    private LayerMask _mask;
    private AVector2 _point;
    private List<Collider>? _results;
    private int _count;
    private Fixture? _best;
    private float _bestFraction;
    private AVector2 _bestPoint;
    private AVector2 _bestNormal;
    private AVector2 _rayStart;
    private Fixture? _holding;
    private bool _holdingMore;
    private PolygonShape? _box;
    private Vector2 _boxSize;
    private Transform _boxTransform;

    public WorldQueries(World native, FixturesByLayer fixtures)
    {
        _native = native;
        _fixtures = fixtures;
        _onRay = OnRay;
        _onPoint = OnPoint;
        _onProxy = OnProxy;
        _onBox = OnBox;
    }

    public bool RayCast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RayHit hit)
    {
        hit = default;
        var length = direction.Length();
        var reaches = distance > 0f && length > 0f;
        var few = _fixtures.Count(mask) <= FewFixtures;
        // A collider the ray meets, or one holding its start, lies inside a broadphase box the ray's own box meets.
        if (few && reaches && !AnyNear(origin, origin + direction / length * distance, mask)) return false;
        if ((few || !reaches) && FirstContaining(origin, mask, few) is { } held)
        {
            hit = new RayHit(held, origin, 0f, Vector2.Zero);
            return true;
        }
        if (!reaches) return false;
        var end = origin + direction / length * distance;
        _mask = mask;
        _bestFraction = 1f;
        var start = origin.ToAether();
        var stop = end.ToAether();
        if (few)
        {
            if (!RayAmongFew(start, stop)) _native.RayCast(_onRay, start, stop);
        }
        else if (WalkRay(origin, start, stop) is { } inside)
        {
            hit = new RayHit(inside, origin, 0f, Vector2.Zero);
            return true;
        }
        if (_best is null) return false;
        hit = new RayHit((Collider)_best.Tag, _bestPoint.ToNumerics(), _bestFraction * distance, _bestNormal.ToNumerics());
        _best = null;
        return true;
    }

    public int OverlapPoint(Vector2 point, LayerMask mask, List<Collider>? results)
    {
        Begin(mask, results);
        _point = point.ToAether();
        var box = new AABB(new AVector2(point.X - PointSlack, point.Y - PointSlack), new AVector2(point.X + PointSlack, point.Y + PointSlack));
        _native.QueryAABB(_onPoint, ref box);
        return End();
    }

    public int OverlapBox(Vector2 centre, Vector2 size, LayerMask mask, List<Collider>? results)
    {
        Begin(mask, results);
        size = Vector2.Abs(size);
        if (_box is null || size != _boxSize)
        {
            _box = new PolygonShape(PolygonTools.CreateRectangle(MathF.Max(size.X / 2f, PointSlack), MathF.Max(size.Y / 2f, PointSlack)), 1f);
            _boxSize = size;
        }
        _boxTransform = new Transform(centre.ToAether(), 0f);
        var half = size / 2f;
        var box = new AABB((centre - half).ToAether(), (centre + half).ToAether());
        _native.QueryAABB(_onBox, ref box);
        return End();
    }

    /// <summary>
    /// One walk of the broadphase along the ray, which meets every collider that holds its start as well as
    /// those it hits: layers are filtered before any shape is tested, and a hit is kept as the library's own
    /// ray keeps it. Returns the collider that holds the start, if any; where several do, the broadphase's
    /// point query decides which comes first, as it always has.
    /// </summary>
    private Collider? WalkRay(Vector2 origin, AVector2 start, AVector2 stop)
    {
        _rayStart = start;
        _holding = null;
        _holdingMore = false;
        var input = new RayCastInput { Point1 = start, Point2 = stop, MaxFraction = 1f };
        _native.ContactManager.BroadPhase.RayCast(_onProxy, ref input);
        if (_holding is null) return null;
        _best = null;
        if (!_holdingMore) return (Collider)_holding.Tag;
        OverlapPoint(origin, _mask, null);
        var first = _best;
        _best = null;
        return first?.Tag as Collider;
    }

    private float OnProxy(ref RayCastInput input, int proxyId)
    {
        var proxy = _native.ContactManager.BroadPhase.GetProxy(proxyId);
        var fixture = proxy.Fixture;
        if (!Sees(fixture)) return -1f;
        if (fixture.TestPoint(ref _rayStart))
        {
            if (_holding is null) _holding = fixture;
            else if (_holding != fixture) _holdingMore = true;
            return -1f;
        }
        if (!fixture.RayCast(out var output, ref input, proxy.ChildIndex)) return input.MaxFraction;
        var fraction = output.Fraction;
        return Keep(fixture, (1f - fraction) * input.Point1 + fraction * input.Point2, output.Normal, fraction);
    }

    private Collider? FirstContaining(Vector2 point, LayerMask mask, bool few)
    {
        if (!few || !ContainingAmongFew(point, mask)) OverlapPoint(point, mask, null);
        var found = _best;
        _best = null;
        return found?.Tag as Collider;
    }

    /// <summary>
    /// The one fixture among the mask's few that holds the point, kept in <see cref="_best"/>; false, with
    /// nothing kept, when two hold it, for then the broadphase's order decides which comes first.
    /// </summary>
    private bool ContainingAmongFew(Vector2 point, LayerMask mask)
    {
        _best = null;
        var at = point.ToAether();
        var box = new AABB(new AVector2(point.X - PointSlack, point.Y - PointSlack), new AVector2(point.X + PointSlack, point.Y + PointSlack));
        for (var layers = (uint)mask.Bits; layers != 0; layers &= layers - 1)
        {
            var fixtures = _fixtures.On(BitOperations.TrailingZeroCount(layers));
            for (var i = 0; i < fixtures.Count; i++)
            {
                var fixture = fixtures[i];
                if (!Overlaps(fixture, ref box) || !fixture.TestPoint(ref at)) continue;
                if (_best is not null)
                {
                    _best = null;
                    return false;
                }
                _best = fixture;
            }
        }
        return true;
    }

    /// <summary>Whether one of the fixture's broadphase boxes meets the box, as the broadphase would find it.</summary>
    private bool Overlaps(Fixture fixture, ref AABB box)
    {
        var proxies = fixture.Proxies;
        for (var p = 0; p < fixture.ProxyCount; p++)
            if (FatBoxMeets(proxies[p].ProxyId, ref box)) return true;
        return false;
    }

    private bool FatBoxMeets(int proxy, ref AABB box)
    {
        _native.ContactManager.BroadPhase.GetFatAABB(proxy, out var fat);
        return AABB.TestOverlap(ref fat, ref box);
    }

    /// <summary>Whether a broadphase box of one of the mask's few fixtures meets the box around the ray.</summary>
    private bool AnyNear(Vector2 start, Vector2 stop, LayerMask mask)
    {
        var span = new AABB(Vector2.Min(start, stop).ToAether(), Vector2.Max(start, stop).ToAether());
        for (var layers = (uint)mask.Bits; layers != 0; layers &= layers - 1)
        {
            var fixtures = _fixtures.On(BitOperations.TrailingZeroCount(layers));
            for (var i = 0; i < fixtures.Count; i++)
                if (Overlaps(fixtures[i], ref span)) return true;
        }
        return false;
    }

    /// <summary>The nearest hit among the mask's fixtures; false, with nothing kept, when two tie for it.</summary>
    private bool RayAmongFew(AVector2 start, AVector2 stop)
    {
        var input = new RayCastInput { Point1 = start, Point2 = stop, MaxFraction = 1f };
        // A shape the ray meets lies inside its fat broadphase box, so a box the ray's own box misses is skipped.
        var span = new AABB(new AVector2(MathF.Min(start.X, stop.X), MathF.Min(start.Y, stop.Y)), new AVector2(MathF.Max(start.X, stop.X), MathF.Max(start.Y, stop.Y)));
        var tie = false;
        for (var layers = (uint)_mask.Bits; layers != 0; layers &= layers - 1)
        {
            var fixtures = _fixtures.On(BitOperations.TrailingZeroCount(layers));
            for (var i = 0; i < fixtures.Count; i++)
            {
                var fixture = fixtures[i];
                var proxies = fixture.Proxies;
                for (var p = 0; p < fixture.ProxyCount; p++)
                {
                    if (!FatBoxMeets(proxies[p].ProxyId, ref span)) continue;
                    if (!fixture.RayCast(out var output, ref input, proxies[p].ChildIndex)) continue;
                    var fraction = output.Fraction;
                    if (_best is not null && fraction > _bestFraction) continue;
                    tie = _best is not null && fraction == _bestFraction;
                    if (tie) continue;
                    _best = fixture;
                    _bestFraction = fraction;
                    _bestPoint = (1f - fraction) * start + fraction * stop;
                    _bestNormal = output.Normal;
                }
            }
        }
        if (!tie) return true;
        _best = null;
        _bestFraction = 1f;
        return false;
    }

    private float OnRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction) =>
        Sees(fixture) ? Keep(fixture, point, normal, fraction) : -1f;

    /// <summary>Keeps a hit of a fixture on the ray's layers if it is the nearest so far, as the library's ray would.</summary>
    private float Keep(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fraction < _bestFraction || _best is null)
        {
            _best = fixture;
            _bestFraction = fraction;
            _bestPoint = point;
            _bestNormal = normal;
        }
        return fraction;
    }

    private bool OnPoint(Fixture fixture)
    {
        if (!Sees(fixture) || !fixture.TestPoint(ref _point)) return true;
        _best ??= fixture;
        Count((Collider)fixture.Tag);
        return true;
    }

    private bool OnBox(Fixture fixture)
    {
        if (!Sees(fixture)) return true;
        fixture.Body.GetTransform(out var bodyTransform);
        var shape = fixture.Shape;
        for (var child = 0; child < shape.ChildCount; child++)
        {
            if (!Collision.TestOverlap(_box!, 0, shape, child, ref _boxTransform, ref bodyTransform)) continue;
            Count((Collider)fixture.Tag);
            break;
        }
        return true;
    }

    private bool Sees(Fixture fixture) => _mask.Contains(ColliderFixture.LayerOf((Collider)fixture.Tag));

    private void Begin(LayerMask mask, List<Collider>? results)
    {
        _mask = mask;
        _results = results;
        _count = 0;
        _best = null;
        _seen.Clear();
    }

    /// <summary>Aether reports a chain once for every segment near the query; each collider counts once.</summary>
    private void Count(Collider collider)
    {
        if (!_seen.Add(collider)) return;
        _count++;
        _results?.Add(collider);
    }

    private int End()
    {
        _results = null;
        _seen.Clear();
        return _count;
    }
}
