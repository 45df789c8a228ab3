/*
 * Checks that AtlasPacker places pieces inside its sheet with a texel between them, refuses what
 * does not fit, and picks a large enough square side. Placement depends on what the same packer
 * has already placed.
 */
using Wellbound.Platform.Rendering;

namespace Wellbound.Tests.Rendering;

public class AtlasPackerTests
{
    [Fact]
    public void Placed_pieces_stay_on_the_sheet_and_keep_a_gap_between_each_other()
    {
        var sizes = new (int W, int H)[] { (16, 16), (32, 8), (8, 40), (60, 12), (16, 16), (5, 5), (64, 20), (1, 1) };
        var packer = new AtlasPacker(64, 128);
        var placed = new List<(int X, int Y, int W, int H)>();
        // TallestFirst yields indexes into sizes, not the sizes themselves.
        foreach (var i in AtlasPacker.TallestFirst(sizes))
        {
            Assert.True(packer.TryPlace(sizes[i].W, sizes[i].H, out var x, out var y));
            placed.Add((x, y, sizes[i].W, sizes[i].H));
        }
        foreach (var a in placed)
        {
            Assert.InRange(a.X, 0, 64 - a.W);
            Assert.InRange(a.Y, 0, 128 - a.H);
            foreach (var b in placed)
            {
                if (a == b) continue;
                // At least one texel apart.
                var apart = a.X + a.W + 1 <= b.X || b.X + b.W + 1 <= a.X
                    || a.Y + a.H + 1 <= b.Y || b.Y + b.H + 1 <= a.Y;
                Assert.True(apart, $"{a} and {b} touch");
            }
        }
    }

    [Theory]
    [InlineData(65, 10)] // wider than the sheet
    [InlineData(10, 129)] // taller than the sheet
    public void A_piece_larger_than_the_sheet_is_refused(int w, int h)
    {
        Assert.False(new AtlasPacker(64, 128).TryPlace(w, h, out _, out _));
    }

    [Fact]
    public void A_full_sheet_refuses_more_and_the_square_side_grows_until_everything_fits()
    {
        var packer = new AtlasPacker(64, 64);
        Assert.True(packer.TryPlace(64, 40, out _, out _));
        // The first piece takes the full width and 40 of 64 rows, leaving 24, too few for a height
        // of 30.
        Assert.False(packer.TryPlace(10, 30, out _, out _));

        Assert.Equal(64, AtlasPacker.SquareSideFor(new[] { (10, 10), (20, 20) }, 4096));
        // Two pieces of 127 and their gap take 255 texels and fit in 256; two of 128 need 257, so
        // the side doubles to 512. A piece wider than the limit gives 0.
        Assert.Equal(256, AtlasPacker.SquareSideFor(new[] { (127, 127), (127, 127), (10, 10) }, 4096));
        Assert.Equal(512, AtlasPacker.SquareSideFor(new[] { (128, 128), (128, 128) }, 4096)); // the gap does not fit
        Assert.Equal(0, AtlasPacker.SquareSideFor(new[] { (5000, 1) }, 4096));
    }
}
