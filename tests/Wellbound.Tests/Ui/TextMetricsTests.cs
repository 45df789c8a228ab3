/*
 * Pins down text measuring and line wrapping with a font whose glyph widths are known, so each
 * expected size can be worked out by hand. The wrapping test also checks that the wrapped height
 * agrees with the number of lines found.
 */
using System.Numerics;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ui;

public class TextMetricsTests
{
    // The narrow font is two texels tall: at size 10 a texel is 5 px; 'a' advances 2 texels, 'b' 3, 'c' 4.
    [Theory]
    [InlineData("", 10, 0, 10)]
    [InlineData("a", 10, 5, 10)]
    [InlineData("abc", 10, 40, 10)]
    [InlineData("abc", 20, 80, 20)]
    [InlineData("a c", 10, 35, 10)]
    [InlineData("xy", 10, 25, 10)]
    [InlineData("ab\nccc\n", 10, 55, 34)]
    public void Text_is_measured_by_its_glyphs_widths_one_texel_apart_and_by_lines(string text, int size, float width, float height) =>
        Assert.Equal(new Vector2(width, height), TextMetrics.Measure(TestFont.Narrow, text, size));

    // "cc" is 35 px; "cc cc" adds the space and its spacing, 85 px.
    [Theory]
    [InlineData("cc cc cc", 85f, new[] { "cc cc", "cc" })]
    [InlineData("cc cc cc", 84f, new[] { "cc", "cc", "cc" })]
    [InlineData("cccccccc", 55f, new[] { "ccc", "ccc", "cc" })]
    [InlineData("a\n\nb", 1000f, new[] { "a", "", "b" })]
    [InlineData("c", 1f, new[] { "c" })]
    public void Wrapping_breaks_at_the_last_space_that_fits_or_inside_a_long_word(string text, float maxWidth, string[] lines)
    {
        var font = TestFont.Narrow;
        var found = new List<string>();
        var start = 0;
        while (start < text.Length)
        {
            // The line is cut at end, but the next one starts at next, which skips the space or
            // line break between them: "cc cc cc" at 85 gives 5 and 6. Inside a long word the two
            // are equal. A glyph wider than the limit is still taken, or the loop would not
            // advance.
            var end = TextMetrics.WrapLine(font, text, start, maxWidth, 10, out var next);
            found.Add(text[start..end]);
            start = next;
        }
        Assert.Equal(lines, found);
        Assert.Equal(TextMetrics.Height(lines.Length, 10), TextMetrics.MeasureWrapped(font, text, 10, maxWidth).Y);
    }
}
