/*
 * Checks PixelFontFile.Parse, which reads a glyph height and then glyphs drawn as rows of X for
 * ink and dot for blank. The height must come before the first glyph, since it fixes how many rows
 * each glyph has, while widths may differ between glyphs.
 */
using Wellbound.Platform.Content;
using Wellbound.Platform.Rendering;

namespace Wellbound.Tests.Rendering;

public class PixelFontFileTests
{
    private const string Good = """
        # a tiny font
        height 2

        glyph ?
        XX
        .X

        glyph space
        .
        .

        glyph #
        X.X
        XXX
        """;

    [Fact]
    public void A_font_file_gives_each_glyph_its_width_and_ink_and_names_the_space()
    {
        var font = PixelFontFile.Parse(Good, "font.txt");

        Assert.Equal(2, font.Height);
        Assert.Equal(new[] { '?', ' ', '#' }, font.Glyphs.Select(g => g.Character));
        var hash = font.Glyph('#');
        Assert.Equal(3, hash.Width);
        // The pairs run row by row from the top, column first, so the expected values read as
        // "X.X" and then "XXX".
        Assert.Equal(new[] { true, false, true, true, true, true }, new[] { hash.IsInk(0, 0), hash.IsInk(1, 0), hash.IsInk(2, 0), hash.IsInk(0, 1), hash.IsInk(1, 1), hash.IsInk(2, 1) });
        // A character without a glyph gets the very same object as the question mark, which is why
        // a font without '?' is refused.
        Assert.Same(font.Glyph('?'), font.Glyph('z'));
    }

    [Theory]
    [InlineData("glyph ?\nXX\nXX", 1, "height")]
    [InlineData("height 2\nglyph ?\nXX", 2, "1 rows")]
    [InlineData("height 2\nglyph ?\nXX\nXXX", 4, "rows of 2")]
    [InlineData("height 2\nglyph ?\nXX\nXo", 4, "'o' at column 2")]
    [InlineData("height 2\nglyph ab\nXX\nXX", 2, "one character")]
    [InlineData("height 2\nglyph ?\nX\nX\n\nglyph ?\nX\nX", 6, "already defined")]
    [InlineData("height 2\nglyph a\nX\nX", 0, "'?' glyph")]
    public void A_faulty_font_file_is_refused_with_the_line_and_the_fault(string text, int line, string reason)
    {
        var e = Assert.Throws<ContentFormatException>(() => PixelFontFile.Parse(text, "font.txt"));
        Assert.Equal(line, e.Line);
        Assert.Contains(reason, e.Reason);
    }
}
