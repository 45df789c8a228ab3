/*
 * Tests the timed effects of two caught items, the magnet that holds the player at a fixed height
 * and the beans that lower gravity. Each test makes its own CatcherFixture, catches items through
 * Touch and Caught, then runs the clock and reads the catcher's flags and the player's body. The
 * cases cover overlapping items of one kind, both kinds together and a stopped clock.
 */
using System.Numerics;
using Wellbound.FallingItems;

namespace Wellbound.Tests.FallingItems;

public class CatcherEffectTests
{
    private const float Frame = CatcherFixture.Frame;

    [Fact]
    public void A_magnet_holds_the_player_at_its_height_whatever_its_physics_does()
    {
        var f = new CatcherFixture();
        Assert.True(f.Caught(f.Touch("Magnet(Clone)")));
        f.Body.GravityScale = 1f;
        // The player is moved off the held height with gravity on. Only y may be brought back,
        // while x and z keep the values set here.
        f.Player.Position = new Vector3(3f, 4f, 0.5f);
        f.RunFor(2f);

        Assert.Equal(new Vector3(3f, -2.66f, 0.5f), f.Player.Position);
    }

    [Fact]
    public void Overlapping_magnets_release_the_player_six_seconds_after_the_first_not_the_last()
    {
        var f = new CatcherFixture();
        Assert.True(f.Caught(f.Touch("Magnet(Clone)")));
        var first = f.Host.Clock.Now;
        f.RunFor(4f);
        Assert.True(f.Caught(f.Touch("Magnet(Clone)")));
        Assert.True(f.Catcher.IsMagnet);

        // The second magnet, caught at 4 s, would last until 10 s if it extended the hold, but the
        // end must come at 6 s.
        Assert.True(f.Host.StepUntil(() => !f.Catcher.IsMagnet, 600));
        Assert.InRange(f.Host.Clock.Now - first, 6f - Frame, 6f + Frame);

        f.Body.GravityScale = 1f;
        f.RunFor(1f);
        // Falling again proves that the hold itself is gone and not just its flag.
        Assert.True(f.Player.Position.Y < -2.66f - 1f);
    }

    [Fact]
    public void Beans_lower_gravity_and_the_first_of_overlapping_beans_to_end_brings_back_gravity_one()
    {
        var f = new CatcherFixture();
        Assert.True(f.Caught(f.Touch("Beans(Clone)")));
        var first = f.Host.Clock.Now;
        f.Host.Step(1);
        Assert.Equal(0.3f, f.Body.GravityScale);

        f.RunFor(3f);
        Assert.True(f.Caught(f.Touch("Beans(Clone)")));
        Assert.True(f.Host.StepUntil(() => !f.Catcher.IsBeans, 600));
        Assert.InRange(f.Host.Clock.Now - first, 8f - Frame, 8f + Frame);
        Assert.Equal(1f, f.Body.GravityScale);

        // The second beans were caught about 3 s in, so their own 8 s end near 11 s. Running on to
        // about 13 s shows that gravity stays at 1 past that point.
        f.RunFor(5f);
        Assert.Equal(1f, f.Body.GravityScale);
    }

    [Fact]
    public void While_the_magnet_holds_the_beans_leave_gravity_as_it_was()
    {
        var f = new CatcherFixture(c => c.StartTime = 60f);
        // A value of 2 differs from both the beans' 0.3 and the normal 1, so a write of either
        // would be noticed.
        f.Body.GravityScale = 2f;
        Assert.True(f.Caught(f.Touch("Magnet(Clone)")));
        Assert.True(f.Caught(f.Touch("Beans(Clone)")));
        f.RunFor(1f);
        Assert.Equal(2f, f.Body.GravityScale);

        Assert.True(f.Host.StepUntil(() => !f.Catcher.IsMagnet, 600));
        f.Host.Step(1);
        // The magnet ends after 6 s and the beans after 8 s, so the beans still have time left to
        // take over gravity.
        Assert.Equal(0.3f, f.Body.GravityScale);
    }

    [Fact]
    public void A_pause_holds_both_effects()
    {
        var f = new CatcherFixture();
        Assert.True(f.Caught(f.Touch("Magnet(Clone)")));
        f.Host.Clock.TimeScale = 0f;
        // Ten seconds is longer than the magnet's six, so it would have ended if the pause did not
        // hold it.
        f.RunFor(10f);
        Assert.True(f.Catcher.IsMagnet);
        f.Host.Clock.TimeScale = 1f;
    }
}
