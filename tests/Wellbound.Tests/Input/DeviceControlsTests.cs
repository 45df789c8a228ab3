/*
 * Checks how held keys and a gamepad's state become DeviceControls: a stick value, whether the
 * device steers, and the virtual buttons it holds. Keyboard cases build their state with Holding
 * and pass it to KeyboardControls.From; gamepad cases pass plain values to GamepadControls.From.
 * HeldNames turns held buttons back into names through the shared Buttons, which gives their
 * indexes.
 */
using Wellbound.Controls;
using Wellbound.Platform.Input;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Input;

public class DeviceControlsTests
{
    private static readonly VirtualButtons Buttons = GameButtonsFixture.Buttons();

    [Theory]
    [InlineData("Right", 0.5f)]
    [InlineData("D", 0.5f)]
    [InlineData("Left", -0.5f)]
    [InlineData("A LeftShift", -1f)]
    [InlineData("Right RightShift", 1f)]
    [InlineData("Left Right", 0f)] // both ways at once: stands still
    [InlineData("LeftShift", 0f)]
    public void Walk_keys_give_half_stick_and_shift_runs(string held, float stick)
    {
        var controls = KeyboardControls.From(Holding(held), Buttons);
        Assert.Equal(stick, controls.Stick);
        // A stick of 0 must also mean not steering: Left and Right together cancel out, and the
        // device then makes no claim on the stick.
        Assert.Equal(stick != 0f, controls.Steering);
    }

    [Theory]
    [InlineData("Space", "Jump")]
    [InlineData("W", "Jump")]
    [InlineData("Up", "Jump")]
    [InlineData("S", "Sit")]
    [InlineData("Down", "Sit")]
    [InlineData("J", "Shoot")]
    [InlineData("LeftControl", "Shoot")]
    [InlineData("Space S J", "Jump Sit Shoot")]
    [InlineData("Enter Escape", "")]
    public void Keys_hold_the_virtual_buttons(string held, string buttons)
    {
        // The names come in the order of Buttons, not in that of the keys held.
        Assert.Equal(buttons, HeldNames(KeyboardControls.From(Holding(held), Buttons)));
    }

    [Theory]
    [InlineData(0.1f, false, false, false, 0f)] // resting stick inside the dead zone
    [InlineData(0.52f, false, false, true, 0.5f)] // steps of a twentieth
    [InlineData(-0.98f, false, false, true, -1f)]
    [InlineData(0.9f, true, false, true, -1f)] // the d-pad wins over the stick
    [InlineData(0f, true, true, false, 0f)]
    public void The_gamepad_steers_past_its_dead_zone_in_steps(float axis, bool padLeft, bool padRight, bool steering, float stick)
    {
        var controls = GamepadControls.From(Buttons, axis, padLeft, padRight, false, false, false);
        Assert.Equal(steering, controls.Steering);
        // The axis goes to the nearest twentieth: 0.52 is 10.4 steps, so 10 steps or 0.5, and
        // -0.98 is 19.6 steps, so -1. Five decimals leave room for float rounding.
        Assert.Equal(stick, controls.Stick, 5);
    }

    [Fact]
    public void Gamepad_face_buttons_jump_sit_and_shoot()
    {
        Assert.Equal("Jump", HeldNames(GamepadControls.From(Buttons, 0, false, false, a: true, b: false, x: false)));
        Assert.Equal("Sit Shoot", HeldNames(GamepadControls.From(Buttons, 0, false, false, a: false, b: true, x: true)));
    }

    private static KeyChanges Holding(string keys)
    {
        var changes = new KeyChanges();
        var input = new InputState();
        // One poll as down is enough for a key to count as held. The input only receives the
        // events that Poll sends and is dropped afterwards.
        foreach (var name in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) changes.Poll(Enum.Parse<Key>(name), true, input);
        return changes;
    }

    private static string HeldNames(DeviceControls controls) =>
        string.Join(" ", Buttons.Names.Where(name => controls.IsHeld(Buttons.IndexOf(name))));
}
