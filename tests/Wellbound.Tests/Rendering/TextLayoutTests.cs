/*
 * Checks the lines TextLayout.Lay writes into the caller's list: the start and end of each within
 * the text, and its place in the box for the chosen alignment, breaks and wrapping. Line counts
 * must agree with TextMetrics, so that measured and laid-out heights match.
 */
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>
    /// Runs from 100 to 300 across and from 50 to 150 down, which the expected positions are worked
    /// out from.
    /// </summary>
    private static readonly Rect Box = new(100, 50, 200, 100);
    private static readonly PixelFont Font = TestFont.Narrow;

    // At size 10 a texel is 5 px: "abc" is 40 px wide and a line 10 px tall; lines are 12 px apart.
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 100f, 50f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 300f - 40f, 150f - 10f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 100f + (200f - 40f) / 2f, 50f + 45f)]
    public void One_line_is_placed_by_its_alignment(HorizontalAlignment h, VerticalAlignment v, float x, float y)
    {
        var lines = new List<TextLine>();
        TextLayout.Lay(Font, "abc", Box, 10, h, v, false, lines);
        Assert.Equal(new TextLine(0, 3, x, y), Assert.Single(lines));
    }

    [Fact]
    public void Lines_break_at_newlines_and_each_is_aligned_on_its_own_within_the_centred_block()
    {
        var lines = new List<TextLine>();
        TextLayout.Lay(Font, "ab\nabc", Box, 10, HorizontalAlignment.Right, VerticalAlignment.Middle, false, lines);
        // Two lines make a block of 12 + 10 = 22 px, so it starts at 89 and the second line at
        // 101. The newline at index 2 belongs to neither line.
        var blockTop = 50f + (100f - 22f) / 2f;
        Assert.Equal(new[] { new TextLine(0, 2, 300f - 20f, blockTop), new TextLine(3, 6, 300f - 40f, blockTop + 12f) }, lines);
    }

    [Fact]
    public void Wrapping_breaks_at_the_last_space_that_fits_the_width()
    {
        var lines = new List<TextLine>();
        var narrow = new Rect(0, 0, 85, 100); // "cc cc" exactly
        TextLayout.Lay(Font, "cc cc cc", narrow, 10, HorizontalAlignment.Left, VerticalAlignment.Top, true, lines);
        // The space a line is broken at falls outside both ranges, so the second line does not
        // start with a blank.
        Assert.Equal(new[] { "cc cc", "cc" }, lines.Select(l => "cc cc cc"[l.Start..l.End]));
        Assert.Equal(new[] { 0f, 12f }, lines.Select(l => l.Y));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("a\n", 2)]
    [InlineData("a\n\nb", 3)]
    public void Empty_and_trailing_lines_count_as_the_metrics_measure_them(string text, int count)
    {
        var lines = new List<TextLine>();
        TextLayout.Lay(Font, text, Box, 20, HorizontalAlignment.Left, VerticalAlignment.Top, false, lines);
        Assert.Equal(count, lines.Count);
        // Even an empty text counts as one line, and a trailing newline opens another.
        Assert.Equal(TextMetrics.Measure(Font, text, 20).Y, TextMetrics.Height(lines.Count, 20));
    }
}
