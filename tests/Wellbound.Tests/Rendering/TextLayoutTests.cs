using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Tests.Rendering;

public class TextLayoutTests
{
    private static readonly Rect Box = new(100, 50, 200, 100);

    // At size 10 a character advances 6 px, "abcd" is 23 px wide and a line 10 px tall; lines are 12 px apart.
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 100f, 50f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 300f - 23f, 150f - 10f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 100f + (200f - 23f) / 2f, 50f + 45f)]
    public void One_line_is_placed_by_its_alignment(HorizontalAlignment h, VerticalAlignment v, float x, float y)
    {
        var lines = new List<TextLine>();
        TextLayout.Lay("abcd", Box, 10, h, v, wrap: false, lines);
        Assert.Equal(new TextLine(0, 4, x, y), Assert.Single(lines));
    }

    [Fact]
    public void Lines_break_at_newlines_and_each_is_aligned_on_its_own_within_the_centred_block()
    {
        var lines = new List<TextLine>();
        TextLayout.Lay("ab\nabcd", Box, 10, HorizontalAlignment.Right, VerticalAlignment.Middle, wrap: false, lines);
        var blockTop = 50f + (100f - 22f) / 2f;
        Assert.Equal(new[] { new TextLine(0, 2, 300f - 11f, blockTop), new TextLine(3, 7, 300f - 23f, blockTop + 12f) }, lines);
    }

    [Fact]
    public void Wrapping_breaks_at_the_last_space_that_fits_the_width()
    {
        var lines = new List<TextLine>();
        var narrow = new Rect(0, 0, 6 * 7 - 1, 100); // seven characters
        TextLayout.Lay("one two three", narrow, 10, HorizontalAlignment.Left, VerticalAlignment.Top, wrap: true, lines);
        Assert.Equal(new[] { "one two", "three" }, lines.Select(l => "one two three"[l.Start..l.End]));
        Assert.Equal(new[] { 0f, 12f }, lines.Select(l => l.Y));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("a\n", 2)]
    [InlineData("a\n\nb", 3)]
    public void Empty_and_trailing_lines_count_as_the_metrics_measure_them(string text, int count)
    {
        var lines = new List<TextLine>();
        TextLayout.Lay(text, Box, 20, HorizontalAlignment.Left, VerticalAlignment.Top, wrap: false, lines);
        Assert.Equal(count, lines.Count);
        Assert.Equal(TextMetrics.Measure(text, 20).Y, TextMetrics.Height(lines.Count, 20));
    }
}
