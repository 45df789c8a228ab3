/*
 * Moves pointers over a joystick and a jump button and checks which pointer holds which control.
 * Each call of Frame is one whole frame: it shows or hides the controls, reports the pointers that
 * are down and returns the resulting DeviceControls. The tracker remembers holders from frame to
 * frame, so a test is a sequence of calls, and a pointer left out of a call has been lifted.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Input;

public class OnScreenControlTrackerTests
{
    private static readonly Vector2 StickAt = new(150, 570);
    private static readonly Vector2 JumpAt = new(1150, 600);
    private const float Radius = 100;

    private static readonly VirtualButtons Buttons = GameButtonsFixture.Buttons();
    private static readonly int Jump = Buttons.IndexOf("Jump");

    private readonly OnScreenControlTracker _tracker = new();
    private readonly Marker _stick = new();
    private readonly Marker _jump = new();

    [Theory]
    [InlineData(150f, 0f)]
    [InlineData(200f, 0.5f)]
    [InlineData(90f, -0.6f)]
    [InlineData(400f, 1f)] // dragged past the rim: clamped
    [InlineData(-200f, -1f)]
    public void A_drag_that_starts_on_the_joystick_steers_by_its_horizontal_offset(float dragToX, float stick)
    {
        // The touch starts 10 right of the centre, yet the stick is measured from the centre: a
        // drag to 200 gives (200 - 150) / 100 = 0.5, not 0.4.
        Frame(true, (1, StickAt + new Vector2(10, 0)));
        var controls = Frame(true, (1, new Vector2(dragToX, 300))); // far above the base: still this drag's
        Assert.True(controls.Steering);
        Assert.Equal(stick, controls.Stick, 4);
        // At y = 300 the pointer is 270 above the base, so the knob is held to the rim by its
        // whole length, while the stick above follows x alone.
        Assert.True(_tracker.KnobOffset(_stick).Length() <= Radius + 0.001f);
        Assert.False(Frame(true).Steering);
    }

    [Fact]
    public void A_pointer_that_goes_down_elsewhere_and_slides_onto_a_control_holds_nothing()
    {
        Frame(true, (1, new Vector2(640, 360)));
        // The pointer was already down on the frame before, away from the button, so reaching it
        // now is no press.
        var controls = Frame(true, (1, JumpAt));
        Assert.False(controls.IsHeld(Jump));
        Assert.False(_tracker.IsHeld(_jump));
    }

    [Fact]
    public void One_finger_walks_while_another_jumps_and_each_lets_go_on_its_own()
    {
        Frame(true, (7, StickAt + new Vector2(-50, 0)));
        var both = Frame(true, (7, StickAt + new Vector2(-50, 0)), (9, JumpAt));
        Assert.Equal(-0.5f, both.Stick);
        Assert.True(both.IsHeld(Jump));
        // Pointer 9 is now the first in the list instead of the second: its hold goes by its id.
        var jumpOnly = Frame(true, (9, JumpAt));
        Assert.False(jumpOnly.Steering);
        Assert.True(jumpOnly.IsHeld(Jump));
    }

    [Fact]
    public void A_second_finger_on_a_held_control_does_not_take_it_over()
    {
        Frame(true, (1, StickAt + new Vector2(50, 0)));
        var controls = Frame(true, (1, StickAt + new Vector2(50, 0)), (2, StickAt - new Vector2(80, 0)));
        Assert.Equal(0.5f, controls.Stick);
        // The same fingers in reverse order. Finger 2 would steer to -0.8, so 0.5 shows that the
        // holder keeps the stick whichever is reported first.
        Assert.Equal(0.5f, Frame(true, (2, StickAt - new Vector2(80, 0)), (1, StickAt + new Vector2(50, 0))).Stick);
    }

    [Fact]
    public void A_control_that_is_hidden_while_held_lets_go_and_a_still_pressed_pointer_does_not_take_it_back()
    {
        Frame(true, (1, JumpAt));
        Assert.False(Frame(false, (1, JumpAt)).IsHeld(Jump));
        Assert.False(Frame(true, (1, JumpAt)).IsHeld(Jump));
        // A frame without pointers lifts pointer 1, and only then can the same id press again.
        Frame(true);
        Assert.True(Frame(true, (1, JumpAt)).IsHeld(Jump));
    }

    private DeviceControls Frame(bool controlsShown, params (int Id, Vector2 At)[] pointers)
    {
        _tracker.BeginFrame();
        if (controlsShown)
        {
            // The controls are given anew each frame, before the pointers that may land on them;
            // one not given counts as hidden.
            _tracker.AddJoystick(_stick, StickAt, Radius);
            _tracker.AddButton(_jump, "Jump", JumpAt, Radius);
        }
        foreach (var (id, at) in pointers) _tracker.Pointer(id, at);
        return _tracker.End(Buttons);
    }

    /// <summary>
    /// Has no content: its two instances serve as the identities by which the tracker knows each
    /// control again.
    /// </summary>
    private sealed class Marker : Component;
}
