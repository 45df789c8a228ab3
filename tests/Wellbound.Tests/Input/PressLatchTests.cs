/*
 * Checks when components see a button press, a key tap and a click, in frames and in physics
 * steps. StepCounter sits in a test scene and counts how often its frame and physics callbacks see
 * a press; the tests queue input on the host, run frames of a chosen length and read the counts. A
 * frame may hold no physics step or several, so a press has to wait for a step, yet be gone for
 * the one after.
 */
using Wellbound.Platform.Core;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Input;

public class PressLatchTests
{
    [Theory]
    [InlineData(1f / 60f, 1)] // some frames have no step: the press waits for the next step
    [InlineData(1f / 30f, 1)] // a frame with one step or two: seen once
    [InlineData(0.1f, 1)] // five steps in the frame: still once
    public void A_press_is_seen_by_exactly_one_physics_step(float frameTime, int expected)
    {
        StepCounter? counter = null;
        var host = TestScene.Host(w => counter = w.CreateObject("c").Add(new StepCounter()));
        host.Step(3, frameTime);
        host.Input.Press("Jump");
        // Eight frames bring at least one physics step at each of the frame lengths, and leave
        // time for a second sighting to show if the press were not used up.
        host.Step(8, frameTime);
        Assert.Equal(expected, counter!.JumpsSeenInSteps);
        Assert.Equal(1, counter.JumpsSeenInFrames);
    }

    [Theory]
    [InlineData(0)] // pressed in the frozen frame just before time runs again
    [InlineData(5)] // pressed well before
    public void A_press_made_while_the_time_scale_is_0_reaches_no_step(int framesBeforeResume)
    {
        StepCounter? counter = null;
        var host = TestScene.Host(w => counter = w.CreateObject("c").Add(new StepCounter()));
        host.Step(3);
        host.Clock.TimeScale = 0f;
        host.Step(2);
        host.Input.Press("Jump");
        host.Input.Click(10, 10, button: 1);
        // One frame runs frozen in either case, so with 0 the press is applied in the last frame
        // before time runs again.
        host.Step(1 + framesBeforeResume);
        host.Clock.TimeScale = 1f;
        host.Step(8);

        Assert.Equal(0, counter!.JumpsSeenInSteps);
        Assert.Equal(0, counter.ThrowsSeenInSteps);
        // Frame callbacks go on at time scale 0, so the press is seen there once; for the physics
        // steps it is dropped, not saved up.
        Assert.Equal(1, counter.JumpsSeenInFrames);
    }

    [Fact]
    public void A_press_is_held_for_one_frame_and_keys_and_clicks_go_down_then_up()
    {
        StepCounter? counter = null;
        var host = TestScene.Host(w => counter = w.CreateObject("c").Add(new StepCounter()));
        host.Input.Press("Sit");
        host.Input.Tap(Platform.Input.Key.Space);
        host.Input.Click(100, 200);
        host.Step(1);
        Assert.True(host.Input.Buttons.IsHeld("Sit"));
        Assert.True(host.Input.KeyWentDown(Platform.Input.Key.Space));
        Assert.True(host.Input.PrimaryPressed);
        // Nothing new is queued here: the releases follow by themselves from the press, the tap
        // and the click of the frame before.
        host.Step(1);
        Assert.False(host.Input.Buttons.IsHeld("Sit"));
        Assert.True(host.Input.KeyWentUp(Platform.Input.Key.Space));
        Assert.True(host.Input.PrimaryReleased);
        Assert.False(host.Input.PrimaryPressed);
        Assert.Equal(new System.Numerics.Vector2(100, 200), host.Input.PointerPosition);
    }

    /// <summary>
    /// Counts sightings instead of setting a flag, so that a press seen twice fails just as one
    /// never seen does.
    /// </summary>
    private sealed class StepCounter : Component
    {
        public int JumpsSeenInSteps { get; private set; }
        public int JumpsSeenInFrames { get; private set; }
        public int ThrowsSeenInSteps { get; private set; }

        protected override void OnPhysicsStep()
        {
            if (VirtualButtons.WasPressed("Jump")) JumpsSeenInSteps++;
            if (Input.SecondaryPressed) ThrowsSeenInSteps++;
        }

        protected override void OnFrame()
        {
            if (VirtualButtons.WasPressed("Jump")) JumpsSeenInFrames++;
        }
    }
}
