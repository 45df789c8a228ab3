/*
 * Checks how Letterbox.Fit places a 1280 by 720 virtual screen in a window, and how the resulting
 * box converts points both ways. The scale is the smaller of the two window-to-screen ratios, and
 * the space left over is split evenly into bars.
 */
using System.Numerics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(2560, 720, 1f, 640f, 0f)] // too wide: bars left and right
    [InlineData(1000, 1000, 0.78125f, 0f, 218f)] // too tall: bars above and below, on a whole pixel
    [InlineData(640, 400, 0.5f, 0f, 20f)]
    public void The_screen_fills_the_window_as_far_as_its_shape_allows_and_is_centred(int w, int h, float scale, float x, float y)
    {
        // For a 1000 by 1000 window the scale is 1000 / 1280 = 0.78125, so the picture is 562.5
        // high; half of the remaining 437.5 is 218.75, which drops to 218.
        var box = Letterbox.Fit(w, h);
        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(x, box.OffsetX);
        Assert.Equal(y, box.OffsetY);
        Assert.True(box.Width <= w && box.Height <= h);
    }

    [Theory]
    [InlineData(1920, 1080, 960f, 540f, 640f, 360f)]
    [InlineData(2560, 720, 640f, 0f, 0f, 0f)] // the picture's top-left corner
    [InlineData(2560, 720, 100f, 300f, -540f, 300f)] // in the left bar: off the screen, not clamped onto it
    [InlineData(1000, 1000, 500f, 218f + 562.5f, 640f, 720f)]
    public void Window_pixels_map_to_the_virtual_screen_through_offset_and_scale(int w, int h, float wx, float wy, float sx, float sy)
    {
        var box = Letterbox.Fit(w, h);
        var screen = box.WindowToScreen(new Vector2(wx, wy));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        // Going back must return the starting point, even for one in a bar, which holds only while
        // neither direction clamps.
        var back = box.ScreenToWindow(screen);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    public void A_minimised_window_still_maps_to_finite_points(int w, int h)
    {
        // With a side of zero the plain ratio would be a scale of zero, and dividing by that gives
        // no finite point.
        var p = Letterbox.Fit(w, h).WindowToScreen(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
