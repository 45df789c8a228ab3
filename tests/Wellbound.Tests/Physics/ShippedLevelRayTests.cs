/*
 * Starts a recorded run of a level, steps it to a chosen frame and fires 600 rays around the
 * player, comparing each answer with one taken directly from the physics library. One test skips
 * rays that start inside a collider, and the other checks just those. Two helpers produce the
 * expected answers, one from the library's ray and one from its box query narrowed to a point. The
 * second helper also serves the ray tests on hand-built scenes. Results are compared exactly,
 * without tolerance.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Wellbound.Platform;
using Wellbound.Platform.Physics;
using Wellbound.Runs;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wellbound.Tests.Physics;

/// <summary>
/// A ray for layers with few colliders tests them one by one instead of walking the library's
/// broadphase; on the shipped levels, mid-play, every ray must still report exactly what the library's
/// own ray, filtered by layer, reports: the same collider, point, normal and distance.
/// </summary>
public class ShippedLevelRayTests
{
    /// <summary>
    /// Each direction has length 1. The comparison relies on that, since it multiplies a direction
    /// by a distance to get the ray's reach and a fraction by the same distance to get the hit's
    /// distance.
    /// </summary>
    private static readonly Vector2[] Directions =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, -1f), new(0f, 1f), new(0.6f, -0.8f), new(-0.8f, 0.6f),
    };

    [Theory]
    [InlineData("Level1", 300)]
    [InlineData("Level1", 1200)]
    [InlineData("Level2", 900)]
    [InlineData("Level2", 2500)]
    [InlineData("GamePlay", 400)]
    public void Every_ray_finds_the_hit_the_library_s_own_ray_finds(string scene, int frames)
    {
        var host = LevelRun.All.Single(r => r.Scene == scene).Start();
        host.Step(frames);
        var world = host.World;
        var player = world.FindWithTag("Player")!.Position;
        // A fixed seed asks the same rays on each run, so a failure can be repeated.
        var rng = new Rng(11);
        // The loop index picks the mask, the direction and the way of aiming together. Reordering
        // or resizing this array changes which masks the aimed rays, those with an even index, are
        // tested with.
        var masks = new[] { LayerMask.Of(world.Physics.Layers, "Player"), LayerMask.Everything, LayerMask.Of(world.Physics.Layers, "Ground"), LayerMask.Of(world.Physics.Layers, "Player", "Ground") };
        var compared = 0;
        var hits = 0;
        for (var i = 0; i < 600; i++)
        {
            // Half the rays aim at the player from around it, as the enemies' sight rays do.
            var direction = Directions[i % Directions.Length];
            var distance = rng.Range(0.2f, 100f);
            // An aimed ray starts near the player's height and steps back against its direction,
            // so that it points at the player. The others start anywhere within 30 across and 6 up
            // or down.
            var origin = i % 2 == 0
                ? new Vector2(player.X, player.Y + rng.Range(-0.6f, 0.6f)) - direction * rng.Range(0.5f, distance)
                : new Vector2(player.X + rng.Range(-30f, 30f), player.Y + rng.Range(-6f, 6f));
            var mask = masks[i % masks.Length];
            // A start inside a collider is answered at distance 0 by a different rule, which the
            // other test covers.
            if (world.Physics.OverlapPoint(origin, mask) > 0) continue;
            var found = world.Physics.RayCast(origin, direction, distance, mask, out var hit);
            var expected = LibraryRay(world.Physics.Native, origin, direction * distance, mask);
            Assert.Equal(expected.Fixture is not null, found);
            compared++;
            if (!found) continue;
            hits++;
            Assert.Same(expected.Fixture!.Tag, hit.Collider);
            Assert.Equal(expected.Point, hit.Point);
            Assert.Equal(expected.Normal, hit.Normal);
            // The library gives a hit as a share of the whole reach: 0.25 of a ray 8 long is a
            // distance of 2.
            Assert.Equal(expected.Fraction * distance, hit.Distance);
        }
        // Guards against passing on nothing: over half of the rays must have been compared and
        // more than 100 must have hit.
        Assert.True(compared > 300 && hits > 100, $"{compared} rays started outside every collider, {hits} hit");
    }

    [Theory]
    [InlineData("Level1", 300)]
    [InlineData("Level2", 2500)]
    [InlineData("GamePlay", 400)]
    public void A_ray_that_starts_inside_colliders_reports_the_one_the_library_s_point_query_finds_first(string scene, int frames)
    {
        var host = LevelRun.All.Single(r => r.Scene == scene).Start();
        host.Step(frames);
        var world = host.World;
        var player = world.FindWithTag("Player")!.Position;
        var rng = new Rng(5);
        var masks = new[] { LayerMask.Of(world.Physics.Layers, "Player"), LayerMask.Everything, LayerMask.Of(world.Physics.Layers, "Ground") };
        var inside = 0;
        var several = 0;
        for (var i = 0; i < 600; i++)
        {
            // Starts stay within 0.8 across and 1.2 up or down of the player, where many fall
            // inside a collider.
            var origin = new Vector2(player.X + rng.Range(-0.8f, 0.8f), player.Y + rng.Range(-1.2f, 1.2f));
            var mask = masks[i % masks.Length];
            var holding = LibraryHolding(world.Physics.Native, origin, mask);
            var found = world.Physics.RayCast(origin, new Vector2(0f, -1f), 0.5f, mask, out var hit);
            // Nothing on the mask holds this start, so the ray's answer is not judged here.
            if (holding.First is null) continue;
            inside++;
            if (holding.Count > 1) several++;
            Assert.True(found);
            Assert.Same(holding.First.Tag, hit.Collider);
            Assert.Equal(origin, hit.Point);
            Assert.Equal(0f, hit.Distance);
        }
        Assert.True(inside > 50, $"{inside} rays started inside a collider");
        // The order only matters where colliders overlap, so at least one such start is required,
        // except in GamePlay.
        Assert.True(several > 0 || scene == "GamePlay", "no ray started inside two colliders at once");
    }

    /// <summary>The first collider in the broadphase's order that holds the point, and how many hold it.</summary>
    internal static (Fixture? First, int Count) LibraryHolding(World native, Vector2 point, LayerMask mask)
    {
        Fixture? first = null;
        var count = 0;
        var at = new AVector2(point.X, point.Y);
        // A tiny box around the point gathers the candidates; the exact test on each fixture then
        // decides whether it holds the point.
        var box = new nkast.Aether.Physics2D.Collision.AABB(new AVector2(point.X - 0.001f, point.Y - 0.001f), new AVector2(point.X + 0.001f, point.Y + 0.001f));
        // The library's own queries use its static scratch shapes, as ours do, so they take the same gate.
        lock (LibraryGate.Library)
        {
            native.QueryAABB(fixture =>
            {
                // Returning true continues the query, so later holders are still counted while the
                // first one met is kept. The cast relies on each fixture carrying its collider as
                // its tag.
                if (!mask.Contains(ColliderFixture.LayerOf((Collider)fixture.Tag)) || !fixture.TestPoint(ref at)) return true;
                first ??= fixture;
                count++;
                return true;
            }, ref box);
        }
        return (first, count);
    }

    /// <summary>
    /// On a miss the fixture is null and the fraction stays 1; callers must check the fixture
    /// before using the rest.
    /// </summary>
    private static (Fixture? Fixture, Vector2 Point, Vector2 Normal, float Fraction) LibraryRay(World native, Vector2 origin, Vector2 reach, LayerMask mask)
    {
        Fixture? best = null;
        var bestFraction = 1f;
        AVector2 bestPoint = default, bestNormal = default;
        var end = origin + reach;
        lock (LibraryGate.Library)
        {
            native.RayCast((fixture, point, normal, fraction) =>
            {
                // Returning -1 makes the library ignore this fixture and carry on with the ray at
                // its present length.
                if (!mask.Contains(ColliderFixture.LayerOf((Collider)fixture.Tag))) return -1f;
                // The null check lets in a hit at the very end of the ray, whose fraction of 1 is
                // not below the starting value.
                if (fraction < bestFraction || best is null)
                {
                    best = fixture;
                    bestFraction = fraction;
                    bestPoint = point;
                    bestNormal = normal;
                }
                // Returning the fraction cuts the ray off at this hit, so what follows can only be
                // as near or nearer.
                return fraction;
            }, new AVector2(origin.X, origin.Y), new AVector2(end.X, end.Y));
        }
        return (best, new Vector2(bestPoint.X, bestPoint.Y), new Vector2(bestNormal.X, bestNormal.Y), bestFraction);
    }
}
