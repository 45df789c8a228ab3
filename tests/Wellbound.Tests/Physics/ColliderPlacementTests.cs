/*
 * Checks where a collider ends up in the world and which body carries it. Some tests read Bounds
 * or run point queries straight after a change, without a step, so they show that physics picks
 * the change up by itself. The others step the host and judge by AttachedBody, by the object's
 * position or by the enter and exit lines a PhysicsLog writes to a shared list.
 */
using System.Numerics;
using Wellbound.Platform.Physics;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Physics;

public class ColliderPlacementTests
{
    /// <summary>
    /// The centre is 10 + 1 · sx and the half height is 0.5 · |sy|. For scale (-2, -1) that gives x
    /// = 8 and 0.5: the sign mirrors the offset but does not turn the size negative.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 11f, 0.5f)]
    [InlineData(-1f, 1f, 9f, 0.5f)]
    [InlineData(2f, 3f, 12f, 1.5f)]
    [InlineData(-2f, -1f, 8f, 0.5f)]
    public void Offsets_follow_the_signed_scale_and_sizes_its_size(float sx, float sy, float centreX, float halfHeight)
    {
        var host = TestScene.Host(w =>
        {
            var obj = Build.Object(w, "thing", 10f, 0f);
            obj.LocalScale = new Vector3(sx, sy, 1f);
            obj.Add(new BoxCollider { Offset = new Vector2(1f, 0f), Size = new Vector2(1f, 1f) });
        });
        var collider = host.World.Find("thing")!.Get<BoxCollider>()!;
        Assert.Equal(centreX, collider.Bounds.Centre.X, 4);
        Assert.Equal(halfHeight * 2f, collider.Bounds.Height, 4);

        var physics = host.World.Physics;
        // Probes just under the top edge, so a shape that kept its unscaled height would be missed
        // in the case where sy is 3.
        Assert.Equal(1, physics.OverlapPoint(new Vector2(centreX, halfHeight - 0.01f), LayerMask.Everything));
        // 20 - centreX mirrors the centre about the object's x of 10, which is where the box would
        // sit if the sign of the scale were handled the wrong way round.
        Assert.Equal(0, physics.OverlapPoint(new Vector2(20f - centreX, 0f), LayerMask.Everything));
    }

    [Fact]
    public void Turning_round_by_flipping_the_scale_keeps_an_overlap_going()
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            Build.Zone(w, "zone", 0f, 0f, size: 4f).Add(new PhysicsLog { Into = log, Label = "zone" });
            var player = Build.Object(w, "player", 0f, 0f);
            player.Add(new PhysicsBody { GravityScale = 0f });
            player.Add(new CircleCollider { Radius = 0.5f, Offset = new Vector2(0.5f, 0f) });
        });
        host.Step(3);
        var player = host.World.Find("player")!;
        for (var i = 0; i < 5; i++)
        {
            // The circle jumps between x = 0.5 and x = -0.5, and both places lie well inside the
            // zone, which spans -2 to 2. An exit or a second enter would therefore come from
            // rebuilding the shape and not from its movement.
            player.LocalScale = new Vector3(-player.LocalScale.X, 1f, 1f);
            host.Step(2);
        }
        Assert.Equal(new[] { "zone enter player" }, log);
        // Five flips leave the scale negative, so the offset ends on the left.
        Assert.Equal(-0.5f, player.Get<CircleCollider>()!.Bounds.Centre.X, 4);
    }

    [Fact]
    public void A_collider_added_before_its_body_still_moves_with_it()
    {
        var host = TestScene.Host(w =>
        {
            var obj = Build.Object(w, "box", 0f, 5f);
            obj.Add(new BoxCollider());
            obj.Add(new PhysicsBody());
            Build.Ground(w, "ground", top: 0f);
        });
        host.Step(120);
        var box = host.World.Find("box")!;
        Assert.Same(box.Get<PhysicsBody>(), box.Get<BoxCollider>()!.AttachedBody);
        Assert.Equal(0.5f, box.Position.Y, 1);
    }

    [Fact]
    public void A_body_added_later_takes_over_a_collider_that_was_static()
    {
        var host = TestScene.Host(w => Build.Object(w, "crate", 0f, 5f).Add(new BoxCollider()));
        host.Step(3);
        var crate = host.World.Find("crate")!;
        // With no body on the object the collider is static, and the crate keeps its height
        // exactly.
        Assert.Null(crate.Get<BoxCollider>()!.AttachedBody);
        Assert.Equal(5f, crate.Position.Y);

        crate.Add(new PhysicsBody());
        // Half a second of free fall covers about 1.2 units, comfortably past the 0.5 that the
        // check asks for.
        host.Step(30);
        Assert.True(crate.Position.Y < 4.5f, $"crate at {crate.Position.Y}");
    }

    [Fact]
    public void A_collider_on_a_child_rides_on_its_parents_body()
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            var parent = Build.Object(w, "parent", 0f, 5f);
            parent.Add(new PhysicsBody { GravityScale = 0f, Velocity = new Vector2(2f, 0f) });
            var feet = w.CreateObject("feet", parent);
            // Puts the feet at y = 4, level with the zone, while the parent itself passes one unit
            // above.
            feet.LocalPosition = new Vector3(0f, -1f, 0f);
            feet.Add(new BoxCollider { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
            Build.Zone(w, "zone", 2f, 4f, size: 1f).Add(new PhysicsLog { Into = log, Label = "zone" });
        });
        host.Step(60);

        var feet = host.World.Find("feet")!;
        Assert.Same(host.World.Find("parent")!.Get<PhysicsBody>(), feet.Get<BoxCollider>()!.AttachedBody);
        Assert.Equal(2f, feet.Position.X, 3);
        // The event names the object that holds the collider, not the parent that holds the body.
        Assert.Equal(new[] { "zone enter feet" }, log);
        // At x = 3 the feet begin at 2.75, clear of the zone's right edge at 2.5.
        host.Step(30);
        Assert.Equal(new[] { "zone enter feet", "zone exit feet" }, log);
    }

    [Fact]
    public void Resizing_a_collider_at_run_time_reaches_physics()
    {
        var host = TestScene.Host(w => Build.Object(w, "camera", 0f, 0f).Add(new BoxCollider { IsTrigger = true }));
        var physics = host.World.Physics;
        Assert.Equal(0, physics.OverlapPoint(new Vector2(5f, 0f), LayerMask.Everything));
        // A width of 12 reaches x = 6 and so covers the probe at 5, with no step between the
        // resize and the query.
        host.World.Find("camera")!.Get<BoxCollider>()!.Size = new Vector2(12f, 1f);
        Assert.Equal(1, physics.OverlapPoint(new Vector2(5f, 0f), LayerMask.Everything));
    }
}
