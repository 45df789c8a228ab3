/*
 * Checks how WindowBounds.Fit turns a remembered window place into one that lies on the screen,
 * using plain numbers and no window.
 */
using Wellbound.Desktop;

namespace Wellbound.Tests.Desktop;

public sealed class WindowBoundsTests
{
    /// <summary>
    /// In the third row 1800 + 1280 passes the right edge, so x becomes 1920 - 1280 = 640, and y
    /// likewise 1080 - 720 = 360.
    /// </summary>
    [Theory]
    // kept x, y, width, height on a 1920 x 1080 screen (smallest window 320 x 180) -> where the window opens
    [InlineData(100, 50, 1280, 720, 100, 50, 1280, 720)]
    [InlineData(0, 0, 32768, 32768, 0, 0, 1920, 1080)]
    [InlineData(1800, 1000, 1280, 720, 640, 360, 1280, 720)]
    [InlineData(-5000, -20, 800, 450, 0, 0, 800, 450)]
    [InlineData(3000, 200, 800, 450, 1120, 200, 800, 450)]
    [InlineData(10, 10, 40, 30, 10, 10, 320, 180)]
    public void A_kept_place_is_fitted_wholly_onto_the_screen(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal((ex, ey, ew, eh), WindowBounds.Fit(x, y, w, h, 1920, 1080, 320, 180));

    /// <summary>
    /// The smallest size wins over the screen: 1280 stays 320 wide although the screen has 200.
    /// </summary>
    [Fact]
    public void A_screen_smaller_than_the_smallest_window_keeps_the_smallest_window_at_its_corner() =>
        Assert.Equal((0, 0, 320, 180), WindowBounds.Fit(50, 50, 1280, 720, 200, 100, 320, 180));
}
