/*
 * Checks how dynamic and kinematic bodies turn gravity and velocity into movement, in small scenes
 * built inside the TestScene.Host callback and then advanced by host.Step. Step counts frames of
 * 1/60 s while physics advances in fixed steps of 0.02 s, so 60 frames make 50 steps, or one
 * simulated second. The expected positions rest on that ratio. Objects are looked up by name once
 * the host exists, and a StepProbe tells how many fixed steps really ran.
 */
using System.Numerics;
using Wellbound.Platform.Physics;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Physics;

public class BodyMotionTests
{
    private const float Dt = 0.02f;

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_body_falls_by_its_gravity_scale(float scale)
    {
        StepProbe probe = null!;
        var host = TestScene.Host(w =>
        {
            var box = Build.Box(w, "box", 0f, 100f, scale);
            probe = box.Add(new StepProbe());
        });
        host.Step(60);

        // Each step adds g·scale·dt to the velocity and then moves by velocity·dt.
        var n = probe.Steps;
        // Velocity after step k is g·scale·dt·k, and summing the moves for k = 1 to n gives the
        // n(n + 1)/2. At scale 1 and n = 50 the fall is 9.81 · 0.0004 · 1275 = 5.003, so the box
        // ends near y = 94.997.
        var expected = 9.81f * scale * Dt * Dt * n * (n + 1) / 2f;
        var box = host.World.Find("box")!;
        Assert.Equal(50, n);
        Assert.Equal(100f - expected, box.Position.Y, 3);
        Assert.Equal(-9.81f * scale * Dt * n, box.Get<PhysicsBody>()!.Velocity.Y, 3);
    }

    [Fact]
    public void A_velocity_set_before_the_first_step_moves_the_body_and_reads_back()
    {
        var host = TestScene.Host(w => Build.Box(w, "box", 0f, 0f, gravityScale: 0f));
        var body = host.World.Find("box")!.Get<PhysicsBody>()!;
        body.Velocity = new Vector2(3f, -1f);
        host.Step(60);

        Assert.Equal(new Vector2(3f, -1f), body.Velocity);
        Assert.Equal(3f, body.Object.Position.X, 3);
        Assert.Equal(-1f, body.Object.Position.Y, 3);
    }

    [Fact]
    public void A_body_at_rest_falls_asleep_and_setting_its_velocity_wakes_it()
    {
        var host = TestScene.Host(w => Build.Box(w, "box", 0f, 0f, gravityScale: 0f));
        host.Step(60);
        var body = host.World.Find("box")!.Get<PhysicsBody>()!;
        // One second without gravity or velocity is enough for sleep, which the wake-up below
        // needs as its starting point.
        Assert.False(body.IsAwake);

        body.Velocity = new Vector2(1f, 0f);
        Assert.True(body.IsAwake);
        // Six frames are 0.1 s, or five steps of 0.02 at speed 1.
        host.Step(6);
        Assert.Equal(0.1f, body.Object.Position.X, 3);
    }

    [Fact]
    public void Setting_the_position_in_code_teleports_the_body_which_keeps_its_velocity()
    {
        var host = TestScene.Host(w => Build.Box(w, "box", 0f, 0f, gravityScale: 0f));
        var box = host.World.Find("box")!;
        var body = box.Get<PhysicsBody>()!;
        body.Velocity = new Vector2(2f, 0f);
        host.Step(3);
        box.Position = new Vector3(10f, 5f, 0f);
        // The first three frames held 2.5 steps, so two ran and half a step carries over. Six more
        // frames complete five steps, which adds 5 · 0.02 · 2 = 0.2 to the new x of 10.
        host.Step(6);

        Assert.Equal(10.2f, box.Position.X, 3);
        Assert.Equal(5f, box.Position.Y, 3);
        Assert.Equal(2f, body.Velocity.X, 3);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_moves_by_its_velocity()
    {
        var host = TestScene.Host(w =>
        {
            var obj = Build.Object(w, "lift", 0f, 0f);
            obj.Add(new PhysicsBody { Kind = BodyKind.Kinematic, Velocity = new Vector2(0f, 1f) });
            obj.Add(new BoxCollider());
        });
        host.Step(60);
        Assert.Equal(1f, host.World.Find("lift")!.Position.Y, 3);
    }

    [Fact]
    public void With_the_time_scale_at_0_bodies_stand_still_and_no_step_runs()
    {
        StepProbe probe = null!;
        var host = TestScene.Host(w => probe = Build.Box(w, "box", 0f, 10f).Add(new StepProbe()));
        host.Step(10);
        var box = host.World.Find("box")!;
        var body = box.Get<PhysicsBody>()!;
        // Taken while the box is falling, so a frozen clock must preserve a velocity that is not
        // zero.
        var (y, vy, steps) = (box.Position.Y, body.Velocity.Y, probe.Steps);

        host.World.Clock.TimeScale = 0f;
        host.Step(30);
        Assert.Equal((y, vy, steps), (box.Position.Y, body.Velocity.Y, probe.Steps));

        host.World.Clock.TimeScale = 1f;
        host.Step(3);
        Assert.True(box.Position.Y < y);
    }

    [Fact]
    public void A_heavier_body_pushes_a_lighter_one_further()
    {
        var host = TestScene.Host(w =>
        {
            // The two pairs run on rows 5 units apart and cannot touch each other. The targets are
            // built alike, so a difference in their final speed comes from the pusher's mass.
            foreach (var (name, y, mass) in new[] { ("light", 0f, 1f), ("heavy", 5f, 10f) })
            {
                var pusher = Build.Box(w, name + " pusher", 0f, y, gravityScale: 0f);
                pusher.Get<PhysicsBody>()!.Mass = mass;
                pusher.Get<PhysicsBody>()!.Velocity = new Vector2(4f, 0f);
                Build.Box(w, name + " target", 2f, y, gravityScale: 0f);
            }
        });
        host.Step(60);
        var light = host.World.Find("light target")!.Get<PhysicsBody>()!.Velocity.X;
        var heavy = host.World.Find("heavy target")!.Get<PhysicsBody>()!.Velocity.X;
        Assert.True(heavy > light * 1.5f, $"heavy {heavy}, light {light}");
    }
}
