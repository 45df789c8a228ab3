/*
 * Checks that QuadClip.Clip cuts a target rectangle to a clip and shrinks its texture source by
 * the same share, changing both in place, and returns false when nothing is left to draw.
 */
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Tests.Rendering;

public class QuadClipTests
{
    [Fact]
    public void A_rectangle_half_outside_the_clip_keeps_the_matching_half_of_its_texture()
    {
        var target = new Rect(0, 0, 100, 40);
        var source = new Rect(10, 20, 50, 20); // drawn at twice its size
        Assert.True(QuadClip.Clip(ref target, ref source, new Rect(50, 10, 200, 200)));
        Assert.Equal(new Rect(50, 10, 50, 30), target);
        // The target loses 50 pixels on the left and 10 at the top; at twice the size that is 25
        // and 5 texels, so the source starts at (35, 25).
        Assert.Equal(new Rect(35, 25, 25, 15), source);
    }

    [Fact]
    public void Inside_is_left_alone_and_outside_is_dropped()
    {
        var target = new Rect(10, 10, 20, 20);
        var source = new Rect(0, 0, 5, 5);
        Assert.True(QuadClip.Clip(ref target, ref source, new Rect(0, 0, 100, 100)));
        Assert.Equal(new Rect(0, 0, 5, 5), source);
        Assert.False(QuadClip.Clip(ref target, ref source, new Rect(50, 50, 10, 10)));
    }
}
