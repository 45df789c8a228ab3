/*
 * Checks which frame a SpriteClip shows at a given time, both for clips that loop and for clips
 * that play once.
 */
using Wellbound.Platform.Rendering;

namespace Wellbound.Tests.Rendering;

public class SpriteClipTests
{
    private static readonly Sprite[] Three =
    {
        new("a", 1, 1, new uint[1]), new("b", 1, 1, new uint[1]), new("c", 1, 1, new uint[1]),
    };

    [Theory]
    [InlineData(true, 0f, 0)]
    [InlineData(true, 0.09f, 0)]
    [InlineData(true, 0.1f, 1)]
    [InlineData(true, 0.25f, 2)]
    [InlineData(true, 0.35f, 0)]
    [InlineData(false, 0.25f, 2)]
    [InlineData(false, 5f, 2)]
    [InlineData(false, -1f, 0)]
    public void A_looping_clip_wraps_and_a_one_shot_holds_its_last_frame(bool loop, float time, int frame)
    {
        // At 10 frames a second three frames last 0.3 s. Time 0.35 is past the end, so a loop is
        // back at frame 0, while a one-shot stays on frame 2; a negative time gives frame 0.
        var clip = new SpriteClip("c", Three, 10f, loop);
        Assert.Equal(frame, clip.FrameIndexAt(time));
        Assert.Same(Three[frame], clip.FrameAt(time));
    }

    [Fact]
    public void A_frame_boundary_reached_by_adding_sixtieths_is_not_a_frame_late()
    {
        var clip = new SpriteClip("c", Three, 10f);
        var t = 0f;
        // Six sixtieths make 0.1 s, the start of frame 1, but a float sum may fall just short of
        // it, and plain truncation would then still give frame 0.
        for (var i = 0; i < 6; i++) t += 1f / 60f;
        Assert.Equal(1, clip.FrameIndexAt(t));
    }
}
