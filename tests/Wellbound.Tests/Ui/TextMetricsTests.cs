using System.Numerics;
using Wellbound.Platform.Ui;

namespace Wellbound.Tests.Ui;

public class TextMetricsTests
{
    [Theory]
    [InlineData("", 10, 0, 10)]
    [InlineData("A", 10, 5, 10)]
    [InlineData("PLAY", 10, 23, 10)]
    [InlineData("PLAY", 20, 46, 20)]
    [InlineData("ab\nabcd\n", 10, 23, 34)]
    public void Text_is_measured_by_characters_and_lines(string text, int size, float width, float height) =>
        Assert.Equal(new Vector2(width, height), TextMetrics.Measure(text, size));

    [Theory]
    [InlineData("aaa bbb ccc", 41f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 40f, new[] { "aaa", "bbb", "ccc" })]
    [InlineData("abcdefgh", 17f, new[] { "abc", "def", "gh" })]
    [InlineData("one\n\ntwo", 1000f, new[] { "one", "", "two" })]
    public void Wrapping_breaks_at_the_last_space_that_fits_or_inside_a_long_word(string text, float maxWidth, string[] lines)
    {
        var found = new List<string>();
        var start = 0;
        while (start < text.Length)
        {
            var end = TextMetrics.WrapLine(text, start, maxWidth, 10, out var next);
            found.Add(text[start..end]);
            start = next;
        }
        Assert.Equal(lines, found);
        Assert.Equal(TextMetrics.Height(lines.Length, 10), TextMetrics.MeasureWrapped(text, 10, maxWidth).Y);
    }
}
