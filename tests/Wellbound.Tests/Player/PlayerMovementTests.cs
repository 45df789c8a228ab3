/*
 * Drives the shipped player through scripted stick and button input and checks what its movement
 * does to velocity, facing, animator values, colliders and sound. Most tests begin with Walker,
 * which settles the player on the floor and replaces its speeds with round numbers. A StepProbe on
 * the player records the velocity of a physics step, and OneStep advances to the next such step
 * when a test compares values across it.
 */
using System.Numerics;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Player;

public class PlayerMovementTests
{
    private const float Walk = 100f;
    private const float Run = 300f;
    // The speed is scaled by the length of a physics step, 0.02 s.
    private const float StepLength = 0.02f;

    /// <summary>
    /// Columns are stick, speed before scaling, facing and Run. Below 0.2 in size the stick counts
    /// as released, from 0.2 to 0.7 inclusive it walks, and above 0.7 it runs. BitIncrement and
    /// BitDecrement give the neighbouring float, so both edges are tested on each side.
    /// </summary>
    public static TheoryData<float, float, float, bool> Bands => new()
    {
        { 0f, 0f, 0f, false },
        { 0.15f, 0f, 0f, false },
        { -0.15f, 0f, 0f, false },
        { MathF.BitDecrement(0.2f), 0f, 0f, false },
        { MathF.BitIncrement(-0.2f), 0f, 0f, false },
        { 0.2f, Walk, 1f, false },
        { 0.7f, Walk, 1f, false },
        { -0.2f, -Walk, -1f, false },
        { -0.7f, -Walk, -1f, false },
        { MathF.BitIncrement(0.7f), Run, 1f, true },
        { 0.71f, Run, 1f, true },
        { -0.71f, -Run, -1f, true },
        { MathF.BitDecrement(-0.7f), -Run, -1f, true },
        { 1f, Run, 1f, true },
        { -1f, -Run, -1f, true },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void The_stick_band_sets_the_speed_the_facing_and_Run(float stick, float factor, float facing, bool run)
    {
        var f = Walker();
        var probe = f.Player.Add(new StepProbe());
        f.Host.Input.Stick(stick);
        f.Host.Step(2);

        // Walking gives 100 * 0.02 = 2 units a second and running 300 * 0.02 = 6, negative to the
        // left.
        Assert.Equal(factor * StepLength, probe.Velocity.X);
        Assert.Equal(facing, f.Movement.Direction);
        // With the stick in the dead band Direction stays 0 and the scale keeps its starting 1,
        // hence the separate case.
        Assert.Equal(facing == 0f ? 1f : facing, f.Player.LocalScale.X);
        Assert.Equal(run, f.Anim.GetBool("Run"));
    }

    [Fact]
    public void Standing_keeps_the_last_facing_and_a_player_that_never_moved_keeps_its_authored_scale()
    {
        var f = Walker();
        f.Player.LocalScale = new Vector3(1.5f, 1.25f, 1f);
        f.Host.Step(5);
        Assert.Equal(new Vector3(1.5f, 1.25f, 1f), f.Player.LocalScale);

        f.Host.Input.Stick(-0.5f);
        f.Host.Step(3);
        f.Host.Input.Stick(0f);
        f.Host.Step(5);

        // Turning writes -1 into X instead of mirroring the authored 1.5, and leaves Y alone.
        // Releasing the stick then keeps that facing.
        Assert.Equal(new Vector3(-1f, 1.25f, 1f), f.Player.LocalScale);
        Assert.Equal(0f, f.Body.Velocity.X);
    }

    /// <summary>
    /// The factor times 0.02 gives the velocity: 185 becomes 3.7 and reads 3, 49.5 becomes 0.99 and
    /// reads 0, where rounding would give 4 and 1. The sign is dropped, so -2.5 reads 2.
    /// </summary>
    [Theory]
    [InlineData(-125f, 2)]
    [InlineData(49.5f, 0)]
    [InlineData(-49.5f, 0)]
    [InlineData(185f, 3)]
    public void Speed_is_the_horizontal_speed_truncated(float factor, int expected)
    {
        var f = Walker();
        f.Movement.speed = MathF.Abs(factor);
        // Half stick stays in the walking band, so the speed set above applies and not RunSpeed.
        f.Host.Input.Stick(MathF.Sign(factor) * 0.5f);
        f.Host.Step(3);

        Assert.Equal(expected, f.Anim.GetInteger("Speed"));
    }

    [Fact]
    public void A_jump_from_the_ground_keeps_the_run_and_sets_the_rise_to_JumpPower_exactly()
    {
        var f = Walker();
        var probe = f.Player.Add(new StepProbe());
        f.Host.Input.Stick(0.5f);
        f.Host.Step(3);
        f.Host.Input.Press("Jump");
        OneStep(f, probe);

        Assert.Equal(new Vector2(Walk * StepLength, f.Movement.JumpPower), probe.Velocity);
        Assert.True(f.Movement.Jumped);
        Assert.True(f.Anim.GetBool("Jump"));
        Assert.Contains(f.World.Audio.Played, p => p.Source == "Jump_Fx");
    }

    [Fact]
    public void Jump_pressed_in_the_air_does_nothing()
    {
        // Starting 6 units up leaves the player still falling after five frames.
        var f = PlayerFixture.Create(at: new Vector2(0f, 6f));
        var probe = f.Player.Add(new StepProbe());
        f.Host.Step(5);
        var falling = f.Body.Velocity.Y;
        f.Host.Input.Press("Jump");
        OneStep(f, probe);

        Assert.False(f.Movement.IsGrounded);
        Assert.False(f.Movement.Jumped);
        Assert.False(f.Anim.GetBool("Jump"));
        // The fall speed read before the press must match the probe exactly, so the press may add
        // nothing, and a second physics step would spoil the comparison with more gravity.
        Assert.Equal(falling, probe.Velocity.Y);
        Assert.DoesNotContain(f.World.Audio.Played, p => p.Source == "Jump_Fx");
    }

    [Fact]
    public void Landing_after_a_jump_clears_Jumped_and_Jump()
    {
        var f = Walker();
        f.Host.Input.Press("Jump");
        f.Host.Step(5);
        Assert.True(f.Movement.Jumped);
        // The player must be seen off the ground first; otherwise the wait below could end at
        // once, before any landing.
        Assert.False(f.Movement.IsGrounded);

        Assert.True(f.Host.StepUntil(() => f.Movement.IsGrounded, 200));
        Assert.False(f.Movement.Jumped);
        Assert.False(f.Anim.GetBool("Jump"));
    }

    [Fact]
    public void Releasing_the_stick_in_the_air_stops_at_once_and_leaves_the_fall_to_physics()
    {
        var f = Walker();
        var probe = f.Player.Add(new StepProbe());
        f.Host.Input.Stick(1f);
        f.Host.Input.Press("Jump");
        f.Host.Step(10);
        var rising = f.Body.Velocity.Y;
        f.Host.Input.Stick(0f);
        OneStep(f, probe);

        Assert.False(f.Movement.IsGrounded);
        Assert.Equal(0f, probe.Velocity.X);
        // Letting go clears the horizontal speed at once, but the rise must be untouched by the
        // movement code.
        Assert.Equal(rising, probe.Velocity.Y);
    }

    [Fact]
    public void Holding_Sit_switches_the_head_circle_off_but_still_walks()
    {
        var f = Walker();
        var probe = f.Player.Add(new StepProbe());
        f.Host.Input.Hold("Sit");
        f.Host.Input.Stick(0.5f);
        f.Host.Step(2);

        Assert.False(f.Player.Get<CircleCollider>()!.Enabled);
        Assert.True(f.Player.Get<BoxCollider>()!.Enabled);
        Assert.True(f.Anim.GetBool("Sit"));
        Assert.Equal(Walk * StepLength, probe.Velocity.X);

        f.Host.Input.Release("Sit");
        f.Host.Step(2);
        Assert.True(f.Player.Get<CircleCollider>()!.Enabled);
        Assert.False(f.Anim.GetBool("Sit"));
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("dead")]
    public void While_paused_or_dead_input_changes_nothing(string why)
    {
        var f = Walker();
        f.Host.Input.Stick(0.5f);
        // Walking first gives a state that a reaction would visibly change: the later full left
        // stick would otherwise bring -6 units a second, a flipped scale, Run set and Speed 6.
        f.Host.Step(3);
        if (why == "paused") f.Host.Clock.TimeScale = 0f;
        else ClassWideFlags.Of(f.World).IsPlayerDead = true;

        f.Host.Input.Stick(-1f);
        f.Host.Input.Hold("Sit");
        f.Host.Step(5);

        Assert.Equal(Walk * StepLength, f.Body.Velocity.X, 3);
        Assert.Equal(1f, f.Player.LocalScale.X);
        Assert.False(f.Anim.GetBool("Run"));
        Assert.False(f.Anim.GetBool("Sit"));
        Assert.Equal(2, f.Anim.GetInteger("Speed"));
        Assert.True(f.Player.Get<CircleCollider>()!.Enabled);
        f.Host.Clock.TimeScale = 1f;
    }

    /// <summary>Runs frames until exactly one more physics step has run (a 1/60 s frame does not always hold one).</summary>
    private static void OneStep(PlayerFixture f, StepProbe probe)
    {
        // A frame is shorter than a 0.02 s step, so it adds at most one step, and three frames are
        // enough to reach the next.
        var before = probe.Steps;
        Assert.True(f.Host.StepUntil(() => probe.Steps > before, 3));
    }

    /// <summary>
    /// The speeds are replaced so expected velocities do not depend on the template's own values.
    /// The grounded check makes a bad start fail here rather than in a later jump assertion.
    /// </summary>
    private static PlayerFixture Walker()
    {
        var f = PlayerFixture.Create().Settled();
        f.Movement.speed = Walk;
        f.Movement.RunSpeed = Run;
        Assert.True(f.Movement.IsGrounded);
        return f;
    }
}
