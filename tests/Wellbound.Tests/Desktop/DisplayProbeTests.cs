/*
 * Checks what DisplayProbe.Problem says for combinations of the display variables. The environment
 * and the connection attempt are passed in as lambdas, so neither a real display nor the variables
 * of the test process play a part.
 */
using Wellbound.Desktop;

namespace Wellbound.Tests.Desktop;

public sealed class DisplayProbeTests
{
    [Theory]
    // DISPLAY, WAYLAND_DISPLAY, whether the X server answers -> what is said
    [InlineData(null, null, true, "no display to open a window on: set DISPLAY")]
    [InlineData("", "wayland-0", true, "this Wayland session has none: set DISPLAY to its XWayland display")]
    [InlineData(":5", null, false, "the X display DISPLAY=:5 cannot be reached: set DISPLAY to a running X display")]
    [InlineData(":5", "wayland-0", false, "the X display DISPLAY=:5 cannot be reached")]
    [InlineData(":0", "wayland-0", true, null)]
    [InlineData(":0", null, true, null)]
    public void Each_display_that_cannot_take_a_window_is_named_with_the_variable_to_set(string? display, string? wayland, bool connects, string? said)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the window finds its display through DISPLAY on Linux only");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // The first two rows expect a problem although the connection would succeed: without a
        // usable DISPLAY the answer of the X server does not help.
        var problem = DisplayProbe.Problem(name => environment.GetValueOrDefault(name), _ => connects);

        if (said is null) Assert.Null(problem);
        else Assert.Contains(said, problem);
    }
}
