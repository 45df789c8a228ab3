/*
 * Casts rays and overlap queries into small hand-built worlds and checks which collider is
 * reported, and where. Most tests start from one scene of a ground and a wall above it on separate
 * named layers, then add, move or switch off something and ask again. Nearly every ray drops
 * straight down from (0, 10), so an expected distance is 10 minus the height of the surface it
 * meets. The queries run with no host step before them, so each answer must come from the world as
 * the code left it. The last tests cover the per-world table of layer names that the masks are
 * built from.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Physics;

public class RayCastTests
{
    private const int GroundLayer = 20;
    private const int WallLayer = 21;
    private static readonly Vector2 Down = new(0f, -1f);

    // Looking down from (0, 10): a wall box spans y 4–6 and the ground's top is at 0.
    private static GameHost Scene(Action<GameWorld>? more = null) => TestScene.Host(w =>
    {
        // Masks here are built from names, and LayerMask.Of throws for a name its world has not
        // defined.
        NameLayers(w);
        Build.Ground(w, "ground", top: 0f, layer: GroundLayer);
        var wall = Build.Object(w, "wall", 0f, 5f, WallLayer);
        wall.Add(new BoxCollider { Size = new Vector2(1f, 2f) });
        // Runs last, so a test's own additions can look up the ground and the wall by name.
        more?.Invoke(w);
    });

    /// <summary>
    /// The wall's top is at y 6, so the ray meets it after 10 - 6 = 4. With only the ground in the
    /// mask it passes through the wall and stops at y 0 after 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { "TestGround" }, "ground", 10f)]
    [InlineData(new[] { "TestWall" }, "wall", 4f)]
    [InlineData(new[] { "TestGround", "TestWall" }, "wall", 4f)]
    public void A_ray_reports_the_nearest_collider_on_the_layers_of_its_mask(string[] layers, string expected, float distance)
    {
        var host = Scene();
        Assert.True(host.World.Physics.RayCast(new Vector2(0f, 10f), Down, 20f, LayerMask.Of(host.World.Physics.Layers, layers), out var hit));
        Assert.Equal(expected, hit.Collider.Object.Name);
        Assert.Equal(distance, hit.Distance, 2);
        Assert.Equal(10f - distance, hit.Point.Y, 2);
        // Both boxes are met on their top face, so the normal points up, against the ray.
        Assert.Equal(1f, hit.Normal.Y, 3);
    }

    [Fact]
    public void A_ray_misses_what_lies_beyond_its_distance_or_off_its_mask()
    {
        var host = Scene();
        var physics = host.World.Physics;
        // The wall is 4 away, so a reach of 3.9 ends just above it, even with every layer in the
        // mask.
        Assert.False(physics.RayCast(new Vector2(0f, 10f), Down, 3.9f, LayerMask.Everything));
        // The ground and the wall are on layers 20 and 21, so layer 0 is empty in this scene.
        Assert.False(physics.RayCast(new Vector2(0f, 10f), Down, 20f, LayerMask.Layer(0)));
        Assert.False(physics.RayCast(new Vector2(0f, 10f), Down, 20f, LayerMask.Nothing));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_hits_it_at_once()
    {
        var host = Scene();
        Assert.True(host.World.Physics.RayCast(new Vector2(0.2f, 5.5f), Down, 0.1f, LayerMask.Of(host.World.Physics.Layers, "TestWall"), out var hit));
        Assert.Equal("wall", hit.Collider.Object.Name);
        // A start inside counts as a hit with no travel: distance 0 and the start itself as the
        // point, not the face where the ray would leave the box.
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector2(0.2f, 5.5f), hit.Point);

        // The same start with the wall masked out finds nothing, because the ground is 5.5 below
        // and the ray is 0.1 long.
        Assert.False(host.World.Physics.RayCast(new Vector2(0.2f, 5.5f), Down, 0.1f, LayerMask.Of(host.World.Physics.Layers, "TestGround")));
    }

    [Fact]
    public void Rays_see_triggers()
    {
        // The zone is 1 high around y 8, so its top at 8.5 is met after 1.5, before the wall at 4.
        var host = Scene(w => Build.Zone(w, "zone", 0f, 8f, size: 1f));
        Assert.True(host.World.Physics.RayCast(new Vector2(0f, 10f), Down, 20f, LayerMask.Everything, out var hit));
        Assert.Equal("zone", hit.Collider.Object.Name);
        Assert.Equal(1.5f, hit.Distance, 2);
    }

    [Fact]
    public void A_disabled_or_hidden_collider_is_not_seen()
    {
        var host = Scene();
        var wall = host.World.Find("wall")!;
        wall.Get<BoxCollider>()!.Enabled = false;
        // A reach of 8 ends at y 2, above the ground, so with every layer in the mask only the
        // wall can make these rays hit.
        Assert.False(host.World.Physics.RayCast(new Vector2(0f, 10f), Down, 8f, LayerMask.Everything));
        wall.Get<BoxCollider>()!.Enabled = true;
        // Seeing the wall again here proves that the next miss comes from hiding the object and
        // not from the earlier switch-off.
        Assert.True(host.World.Physics.RayCast(new Vector2(0f, 10f), Down, 8f, LayerMask.Everything));
        wall.SetActive(false);
        Assert.False(host.World.Physics.RayCast(new Vector2(0f, 10f), Down, 8f, LayerMask.Everything));
    }

    [Fact]
    public void A_ray_sees_where_code_has_just_moved_an_object()
    {
        var host = Scene();
        host.World.Find("wall")!.Position = new Vector3(3f, 5f, 0f);
        // No step runs between the move and the ray, so the query itself has to pick up the new
        // position.
        Assert.True(host.World.Physics.RayCast(new Vector2(3f, 10f), Down, 8f, LayerMask.Everything, out var hit));
        Assert.Equal("wall", hit.Collider.Object.Name);
    }

    // Physics looks only at what changed since its last query, so each kind of change must reach it.
    [Theory]
    [InlineData("the holder moves", 3f, 4f)]
    [InlineData("the holder grows", 0f, 3f)]
    [InlineData("the wall turns", 0f, 4.5f)]
    [InlineData("the wall changes holder", 3f, 4f)]
    [InlineData("the wall changes layer", 0f, 10f)]
    [InlineData("the wall becomes a trigger", 0f, 4f)]
    public void A_ray_sees_each_change_code_makes_to_a_collider_already_in_the_world(string change, float x, float distance)
    {
        // The wall hangs under a holder at its own position, so a change to the holder reaches the
        // collider only through the parent. The second holder waits at x 3 for the case that swaps
        // parents.
        var host = Scene(w =>
        {
            var holder = Build.Object(w, "holder", 0f, 5f);
            w.Find("wall")!.SetParent(holder);
            Build.Object(w, "other holder", 3f, 5f);
        });
        var physics = host.World.Physics;
        var wall = host.World.Find("wall")!;
        var mask = LayerMask.Of(physics.Layers, "TestGround", "TestWall");
        // This first ray makes physics take in the scene before the change. Without it the later
        // ray would be the first query, and a missed change would go unnoticed.
        Assert.True(physics.RayCast(new Vector2(0f, 10f), Down, 20f, mask, out var before));
        Assert.Equal(4f, before.Distance, 2);

        switch (change)
        {
            case "the holder moves": host.World.Find("holder")!.Position = new Vector3(3f, 5f, 0f); break;
            // Doubling the holder's height makes the wall 4 high around y 5, so its top rises to 7
            // and the distance drops to 3.
            case "the holder grows": host.World.Find("holder")!.LocalScale = new Vector3(1f, 2f, 1f); break;
            // Turned by 90 degrees, the 1 by 2 wall is only 1 high, so its top is at 5.5 and the
            // distance is 4.5.
            case "the wall turns": wall.Rotation = 90f; break;
            // Keeping the local offset, which is zero, carries the wall over to the other holder
            // at x 3.
            case "the wall changes holder": wall.SetParent(host.World.Find("other holder"), keepWorldPosition: false); break;
            // Layer 0 is not in the mask, so the ray now passes the wall and reaches the ground at
            // 10.
            case "the wall changes layer": wall.Layer = 0; break;
            case "the wall becomes a trigger": wall.Get<BoxCollider>()!.IsTrigger = true; break;
        }

        Assert.True(physics.RayCast(new Vector2(x, 10f), Down, 20f, mask, out var hit));
        Assert.Equal(distance, hit.Distance, 2);
        // Where the wall has moved away, its old place must be empty too. A reach of 9 ends at y
        // 1, so the ground cannot answer for it.
        if (x != 0f) Assert.False(physics.RayCast(new Vector2(0f, 10f), Down, 9f, mask));
    }

    // A layer of up to 8 colliders is tested collider by collider, one of more along the ray's walk of the
    // broadphase; where several hold the ray's start, the one the point query meets first is reported.
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(30)]
    public void A_ray_that_starts_inside_several_colliders_reports_the_one_the_broadphase_meets_first(int walls)
    {
        var host = TestScene.Host(w =>
        {
            NameLayers(w);
            for (var i = 0; i < walls; i++)
            {
                // Each wall shifts right by half of what it gains in width, so the left edges stay
                // at x -0.5 while the right edges spread out. The start at (0.3, 5.2) is therefore
                // inside all of them, even the thirtieth, which spans y 4.29 to 6.29.
                var wall = Build.Object(w, $"wall {i}", 0.1f * i, 5f + 0.01f * i, WallLayer);
                wall.Add(new BoxCollider { Size = new Vector2(1f + 0.2f * i, 2f) });
            }
        });
        var physics = host.World.Physics;
        var start = new Vector2(0.3f, 5.2f);
        var mask = LayerMask.Of(physics.Layers, "TestWall");
        Assert.True(physics.RayCast(start, Down, 0.1f, mask, out var hit));

        var holding = ShippedLevelRayTests.LibraryHolding(physics.Native, start, mask);
        // Confirms that the start really is inside all the walls, so that the order among them is
        // what decides the answer.
        Assert.Equal(walls, holding.Count);
        Assert.Same(holding.First!.Tag, hit.Collider);
    }

    [Fact]
    public void Overlap_queries_count_each_collider_once_by_layer()
    {
        var host = Scene(w => Build.Zone(w, "zone", 0f, 5f, size: 1f));
        var physics = host.World.Physics;
        var found = new List<Collider>();

        Assert.Equal(2, physics.OverlapPoint(new Vector2(0f, 5f), LayerMask.Everything, found));
        // The names are sorted first because the order of the results is not part of what is
        // checked.
        Assert.Equal(new[] { "wall", "zone" }, found.Select(c => c.Object.Name).Order());
        Assert.Equal(1, physics.OverlapPoint(new Vector2(0f, 5f), LayerMask.Of(physics.Layers, "TestWall")));
        Assert.Equal(0, physics.OverlapPoint(new Vector2(0f, 7f), LayerMask.Everything));

        // The box is given by centre and full size, so it spans y -0.5 to 4.5: into the ground,
        // past the wall's underside at 4 and just touching the zone's at 4.5.
        Assert.Equal(3, physics.OverlapBox(new Vector2(0f, 2f), new Vector2(1f, 5f), LayerMask.Everything));
        Assert.Equal(1, physics.OverlapBox(new Vector2(0f, 2f), new Vector2(1f, 5f), LayerMask.Of(physics.Layers, "TestGround")));
        // At 3 high it spans y 0.5 to 3.5 and fits in the gap between the ground and the wall.
        Assert.Equal(0, physics.OverlapBox(new Vector2(0f, 2f), new Vector2(1f, 3f), LayerMask.Everything));
    }

    private static void NameLayers(GameWorld w)
    {
        w.Physics.Layers.Define(GroundLayer, "TestGround");
        w.Physics.Layers.Define(WallLayer, "TestWall");
    }

    [Fact]
    public void Naming_a_layer_nobody_defined_is_an_error_that_names_it()
    {
        var layers = Scene().World.Physics.Layers;
        var e = Assert.Throws<ArgumentException>(() => LayerMask.Of(layers, "TestGround", "Nowhere"));
        Assert.Contains("\"Nowhere\"", e.Message);
        Assert.Equal(-1, layers.IndexOf("Nowhere"));
        Assert.Equal(0, layers.IndexOf("Default"));
        // The name already belongs to layer 20, so giving it to layer 5 as well is refused.
        Assert.Throws<InvalidOperationException>(() => layers.Define(5, "TestGround"));
    }

    [Fact]
    public void Each_world_names_its_own_layers()
    {
        var named = Scene().World.Physics.Layers;
        var other = TestScene.Host(_ => { }).World.Physics.Layers;
        // Uses the same index as the first world's ground, so a table shared between worlds would
        // show up as an overwritten name.
        other.Define(GroundLayer, "Elsewhere");
        Assert.Equal(GroundLayer, other.IndexOf("Elsewhere"));
        Assert.Equal(-1, other.IndexOf("TestGround"));
        Assert.Equal("TestGround", named.NameOf(GroundLayer));
    }
}
