/*
 * Checks which contact and trigger callbacks components receive, how often, and from whose point
 * of view. PhysicsLog components write their callbacks into one list per test, as a label, a verb
 * and the other object's name, and the tests compare that list with the expected lines. Where the
 * list is sorted with Order, the sequence is left open; where it is compared as it stands, the
 * sequence is part of the check. Several tests first step until things rest, then clear the list
 * or check for sleep, and only then make the change under test.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Physics;

public class ContactEventTests
{
    [Fact]
    public void A_landing_reaches_the_components_of_both_objects_once_each_side_seeing_its_own_contact()
    {
        var log = new List<string>();
        PhysicsLog boxLog = null!, groundLog = null!;
        var host = TestScene.Host(w =>
        {
            groundLog = Build.Ground(w, "ground", top: 0f).Add(new PhysicsLog { Into = log, Label = "ground" });
            var box = Build.Box(w, "box", 0f, 2f);
            boxLog = box.Add(new PhysicsLog { Into = log, Label = "box" });
            box.Add(new PhysicsLog { Into = log, Label = "box2" });
        });
        host.Step(120);

        // Two logs on the box prove that callbacks reach each matching component of an object, not
        // just the first.
        Assert.Equal(new[] { "box contact ground", "box2 contact ground", "ground contact box" }, log.Order());
        var mine = Assert.Single(boxLog.Contacts);
        var theirs = Assert.Single(groundLog.Contacts);
        Assert.Same(host.World.Find("ground"), mine.OtherObject);
        Assert.IsType<BoxCollider>(mine.Other);
        Assert.Same(mine.Other, theirs.Collider);
        // The normal points from the other object towards the receiver, so the box sees up and the
        // ground sees down.
        Assert.Equal(1f, mine.Normal.Y, 3);
        Assert.Equal(-1f, theirs.Normal.Y, 3);
        // The box drops 1.5 units and lands at about √(2 · 9.81 · 1.5) = 5.4. The velocity is the
        // other side's relative to the receiver's own, so it points along the normal and the
        // product is positive when closing.
        Assert.True(Vector2.Dot(mine.RelativeVelocity, mine.Normal) > 4f, $"closing speed {mine.RelativeVelocity}");
        Assert.Equal(-mine.RelativeVelocity, theirs.RelativeVelocity);
    }

    [Theory]
    [InlineData("lift", new[] { "box parted ground", "ground parted box" })]
    [InlineData("disable", new[] { "box parted ground", "ground parted box" })]
    [InlineData("destroy", new[] { "ground parted box" })]
    public void A_solid_contact_that_ends_is_heard_once_by_whoever_is_still_there(string how, string[] expected)
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            Build.Ground(w, "ground", top: 0f).Add(new PhysicsLog { Into = log, Label = "ground" });
            Build.Box(w, "box", 0f, 1f).Add(new PhysicsLog { Into = log, Label = "box" });
        });
        host.Step(90);
        // Drops the landing lines, so what follows holds just the end of the contact.
        log.Clear();

        var box = host.World.Find("box")!;
        switch (how)
        {
            // At 8 units a second upwards the box is still rising after the ten frames, so it
            // cannot land again and add a contact.
            case "lift": box.Get<PhysicsBody>()!.Velocity = new Vector2(0f, 8f); break;
            case "disable": box.Get<BoxCollider>()!.Enabled = false; break;
            // The box's own log goes with it, which is why this case expects the ground's line
            // alone.
            case "destroy": host.World.Destroy(box); break;
        }
        host.Step(10);
        Assert.Equal(expected, log.Order());
    }

    [Fact]
    public void Crossing_a_trigger_gives_one_begin_and_one_end_to_both_objects()
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            Build.Zone(w, "zone", 0f, 0f).Add(new PhysicsLog { Into = log, Label = "zone" });
            var box = Build.Box(w, "box", -3f, 0f, gravityScale: 0f);
            box.Add(new PhysicsLog { Into = log, Label = "box" });
            box.Get<PhysicsBody>()!.Velocity = new Vector2(5f, 0f);
        });
        // The box reaches the zone when its centre is at x = -1.5, after 0.3 s, and leaves at 1.5,
        // after 0.9 s. Half a second in, it is still inside.
        host.Step(30);
        Assert.Equal(new[] { "zone enter box", "box enter zone" }, log);
        host.Step(60);
        Assert.Equal(new[] { "zone enter box", "box enter zone", "zone exit box", "box exit zone" }, log);
        Assert.True(host.World.Find("box")!.Position.X > 3f, "a trigger does not hold the box back");
    }

    /// <summary>
    /// Disabling stops just the collider, so the zone's log still hears the exit. Hiding or
    /// destroying takes the whole zone object out, and the box alone is told.
    /// </summary>
    public static TheoryData<string, string[]> Removals => new()
    {
        { "disable", new[] { "box exit zone", "zone exit box" } },
        { "hide", new[] { "box exit zone" } },
        { "destroy", new[] { "box exit zone" } },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Taking_a_trigger_away_ends_the_overlap_for_whoever_is_still_there(string how, string[] expected)
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            Build.Zone(w, "zone", 0f, 0f).Add(new PhysicsLog { Into = log, Label = "zone" });
            Build.Box(w, "box", 0f, 0f, gravityScale: 0f).Add(new PhysicsLog { Into = log, Label = "box" });
        });
        host.Step(3);
        log.Clear();

        var zone = host.World.Find("zone")!;
        switch (how)
        {
            case "disable": zone.Get<BoxCollider>()!.Enabled = false; break;
            case "hide": zone.SetActive(false); break;
            case "destroy": host.World.Destroy(zone); break;
        }
        host.Step(3);
        Assert.Equal(expected, log.Order());

        // Runs on to show that the end is not reported a second time.
        host.Step(30);
        Assert.Equal(expected, log.Order());
    }

    [Fact]
    public void A_trigger_enabled_again_begins_again()
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            Build.Zone(w, "zone", 0f, 0f).Add(new PhysicsLog { Into = log, Label = "zone" });
            Build.Box(w, "box", 0f, 0f, gravityScale: 0f);
        });
        host.Step(3);
        var collider = host.World.Find("zone")!.Get<BoxCollider>()!;
        collider.Enabled = false;
        host.Step(3);
        collider.Enabled = true;
        host.Step(3);
        Assert.Equal(new[] { "zone enter box", "zone exit box", "zone enter box" }, log);
    }

    [Fact]
    public void A_destroyed_object_hears_nothing_more_and_its_partner_hears_its_end()
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            Build.Zone(w, "zone", 0f, 0f).Add(new PhysicsLog { Into = log, Label = "zone" });
            var box = Build.Box(w, "box", 0f, 0f, gravityScale: 0f);
            box.Add(new PhysicsLog { Into = log, Label = "box" });
            // Destroys the box from inside its own trigger callback, while physics events are
            // being delivered.
            box.Add(new DestroyOnTrigger());
        });
        host.Step(30);

        Assert.Equal(new[] { "box enter zone", "zone enter box", "zone exit box" }, log.Order());
        // The lookup that includes hidden objects shows that the box is gone and not merely
        // inactive.
        Assert.Null(host.World.FindIncludingHidden("box"));
    }

    [Fact]
    public void A_kinematic_laser_moved_by_position_is_seen_by_a_sleeping_trigger()
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            var target = Build.Object(w, "target", 0f, 0f);
            target.Add(new PhysicsBody { GravityScale = 0f });
            target.Add(new BoxCollider { IsTrigger = true });
            target.Add(new PhysicsLog { Into = log, Label = "target" });

            var laser = Build.Object(w, "laser", -6f, 0f);
            laser.Add(new PhysicsBody { Kind = BodyKind.Kinematic });
            laser.Add(new CircleCollider { Radius = 0.1f, IsTrigger = true });
            // Moves the laser 4 units a second from x = -6, so it touches the target after about
            // 1.35 s and leaves it after about 1.65 s.
            laser.Add(new StepProbe { MoveByCode = new Vector2(4f, 0f) });
        });
        // After 0.75 s the laser is only at x = -3, which gives the target time to fall asleep
        // before they meet.
        host.Step(45);
        Assert.False(host.World.Find("target")!.Get<PhysicsBody>()!.IsAwake);
        Assert.Empty(log);

        host.Step(60);
        Assert.Equal(new[] { "target enter laser", "target exit laser" }, log);
    }

    [Fact]
    public void A_bodiless_trigger_moved_by_code_sees_a_body_at_rest()
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            Build.Box(w, "crate", 0f, 0f, gravityScale: 0f).Add(new PhysicsLog { Into = log, Label = "crate" });
            // The zone has no body of its own, so the sleeping crate must be noticed through the
            // zone's change of position alone.
            Build.Zone(w, "view", -6f, 0f, size: 1f).Add(new StepProbe { MoveByCode = new Vector2(4f, 0f) });
        });
        host.Step(45);
        Assert.False(host.World.Find("crate")!.Get<PhysicsBody>()!.IsAwake);

        // By now 2.25 s have passed and the view is at x = 3; the overlap lasted from x = -1 to x
        // = 1.
        host.Step(90);
        Assert.Equal(new[] { "crate enter view", "crate exit view" }, log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ground_taken_away_or_moved_away_lets_a_sleeping_body_fall(bool moved)
    {
        var host = TestScene.Host(w =>
        {
            Build.Ground(w, "ground", top: 0f);
            Build.Box(w, "box", 0f, 0.5f);
        });
        host.Step(90);
        var box = host.World.Find("box")!;
        // A sleeping body is not simulated, so it falls only if losing its support wakes it.
        Assert.False(box.Get<PhysicsBody>()!.IsAwake);

        var ground = host.World.Find("ground")!;
        // The slab's top drops to -9.5, too far down to catch the box within the next half second.
        if (moved) ground.Position = new Vector3(0f, -10f, 0f);
        else ground.Get<BoxCollider>()!.Enabled = false;
        host.Step(30);
        Assert.True(box.Position.Y < -0.5f, $"box still at {box.Position.Y}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_layer_matrix_decides_whether_two_layers_meet(bool collide)
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            // Set before the objects exist, so the first step already follows the rule.
            w.Physics.SetLayersCollide(22, 23, collide);
            Build.Ground(w, "ground", top: 0f, layer: 22);
            Build.Zone(w, "zone", 0f, 3f, layer: 22).Add(new PhysicsLog { Into = log, Label = "zone" });
            Build.Box(w, "box", 0f, 4f, layer: 23).Add(new PhysicsLog { Into = log, Label = "box" });
        });
        host.Step(90);

        var y = host.World.Find("box")!.Position.Y;
        if (collide)
        {
            // The box starts with its lower edge at 3.5, inside the zone that spans 2 to 4, so it
            // enters, falls out below and then lands.
            Assert.Equal(new[] { "box enter zone", "box exit zone", "box contact ground" }, log.Where(l => l.StartsWith("box")));
            Assert.Equal(0.5f, y, 1);
        }
        else
        {
            Assert.Empty(log);
            // In 1.5 s of free fall the box drops about 11 units from y = 4, far below the ground.
            Assert.True(y < -5f, $"fell through to {y}");
        }
        // Asks with the layers swapped, because the setting must hold in both directions.
        Assert.Equal(collide, host.World.Physics.LayersCollide(23, 22));
    }

    [Fact]
    public void Moving_an_object_to_a_layer_that_does_not_meet_drops_its_contacts()
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            w.Physics.SetLayersCollide(22, 24, false);
            Build.Zone(w, "zone", 0f, 0f, layer: 22).Add(new PhysicsLog { Into = log, Label = "zone" });
            Build.Box(w, "box", 0f, 0f, gravityScale: 0f);
        });
        host.Step(3);
        // Neither object moves; the exit must come from the layer change alone.
        host.World.Find("box")!.Layer = 24;
        host.Step(3);
        Assert.Equal(new[] { "zone enter box", "zone exit box" }, log);
    }

    private sealed class DestroyOnTrigger : Component
    {
        protected override void OnTriggerBegin(Collider other) => Destroy(Object);
    }
}
