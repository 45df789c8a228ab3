/*
 * Checks how the controls of three devices merge into the events of one InputState. Frame sends
 * the three, begins the input's frame and returns the applied events as text. The sender compares
 * with what it sent before, so a test keeps one sender and one input throughout, and each expected
 * text depends on the frames before it.
 */
using Wellbound.Controls;
using Wellbound.Platform.Input;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Input;

public class VirtualControlSenderTests
{
    [Fact]
    public void Only_changes_are_sent()
    {
        var (sender, input) = (new VirtualControlSender(), GameButtonsFixture.Input());
        var keys = Controls(0.5f, "Jump");
        Assert.Equal("stick 0.5, hold Jump", Frame(sender, input, keys, default, default));
        Assert.Equal("", Frame(sender, input, keys, default, default));
        // A default device neither steers nor holds, so letting go has to be sent as a stick of 0
        // and a release.
        Assert.Equal("stick 0, release Jump", Frame(sender, input, default, default, default));
        Assert.Equal(0f, input.StickX);
        Assert.False(input.Buttons.IsHeld("Jump"));
    }

    [Fact]
    public void The_first_device_that_steers_wins_the_stick()
    {
        var (sender, input) = (new VirtualControlSender(), GameButtonsFixture.Input());
        Assert.Equal("stick -1", Frame(sender, input, Controls(-1f), Controls(0.5f), Controls(0.25f)));
        // The order of the arguments is the priority. When the first device stops steering, the
        // next takes over at once, with no stick 0 between.
        Assert.Equal("stick 0.5", Frame(sender, input, default, Controls(0.5f), Controls(0.25f)));
        Assert.Equal("stick 0.25", Frame(sender, input, default, default, Controls(0.25f)));
    }

    [Fact]
    public void A_button_held_by_two_devices_stays_held_until_both_let_go()
    {
        var (sender, input) = (new VirtualControlSender(), GameButtonsFixture.Input());
        Assert.Equal("hold Shoot", Frame(sender, input, Controls(null, "Shoot"), Controls(null, "Shoot"), default));
        Assert.Equal("", Frame(sender, input, default, Controls(null, "Shoot"), default));
        // Changes come in button order, so the hold of Sit precedes the release of Shoot.
        Assert.Equal("hold Sit, release Shoot", Frame(sender, input, Controls(null, "Sit"), default, default));
    }

    private static DeviceControls Controls(float? stick, params string[] held)
    {
        var c = new DeviceControls();
        // With null the device does not steer at all, which is why the button tests expect no
        // stick event.
        if (stick is { } s) c.Steer(s);
        foreach (var name in held) c.Hold(Array.IndexOf(GameButtons.Names, name));
        return c;
    }

    private static string Frame(VirtualControlSender sender, InputState input, DeviceControls a, DeviceControls b, DeviceControls c)
    {
        sender.Send(input, a, b, c);
        input.BeginFrame();
        // Written with the invariant culture, so a fraction has a point. Any kind but Stick and
        // Hold reads as a release.
        return string.Join(", ", input.AppliedThisFrame.Select(e => e.Kind switch
        {
            InputEventKind.Stick => FormattableString.Invariant($"stick {e.X}"),
            InputEventKind.Hold => "hold " + e.Name,
            _ => "release " + e.Name,
        }));
    }
}
