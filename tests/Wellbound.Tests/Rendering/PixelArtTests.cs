/*
 * Checks PixelArt.Parse, which reads sprites drawn as rows of palette keys. A header gives the
 * name and an optional pivot, the rows follow, and a blank line ends the sprite. Sprites come back
 * in file order, and a fault is thrown with the file and line it belongs to.
 */
using System.Numerics;
using Wellbound.Platform.Content;
using Wellbound.Platform.Rendering;

namespace Wellbound.Tests.Rendering;

public class PixelArtTests
{
    private static readonly Palette Colours = Palette.Parse("k #000000\nw #FFFFFF\nr #FF0000", "palette.txt");

    [Fact]
    public void A_file_holds_several_sprites_with_sizes_pivots_and_rows_from_the_top()
    {
        // The closing quotes set the indentation that is stripped, so the rows really begin at
        // column 1; a leading space would be refused as an unknown key.
        const string text = """
            # two sprites
            sprite flag
            kr.
            kww
            k..

            sprite post 0.5 0
            # a comment inside a sprite is skipped
            k
            k
            """;
        var sprites = PixelArt.Parse(text, Colours, "a.txt");

        Assert.Equal(new[] { "flag", "post" }, sprites.Select(s => s.Name));
        var flag = sprites[0];
        Assert.Equal((3, 3), (flag.Width, flag.Height));
        // A header without a pivot gives the centre.
        Assert.Equal(new Vector2(0.5f, 0.5f), flag.Pivot);
        // PixelAt takes column then row, with row 0 at the top: (1, 0) is the r of "kr." and (2,
        // 1) the last w of "kww".
        Assert.Equal(0xFF0000FFu, flag.PixelAt(1, 0));
        Assert.Equal(0u, flag.PixelAt(2, 0));
        Assert.Equal(0xFFFFFFFFu, flag.PixelAt(2, 1));
        Assert.Equal(new Vector2(0.5f, 0f), sprites[1].Pivot);
        Assert.Equal((1, 2), (sprites[1].Width, sprites[1].Height));
    }

    [Fact]
    public void World_size_is_sixteen_texels_a_unit()
    {
        var sprite = PixelArt.Parse("sprite tall\n" + string.Concat(Enumerable.Repeat("kkkkkkkk\n", 24)), Colours, "a.txt")[0];
        Assert.Equal(0.5f, sprite.WorldWidth);
        Assert.Equal(1.5f, sprite.WorldHeight);
    }

    [Theory]
    [InlineData("sprite a\nkk\nkq", 3, "'q' at column 2 is not in the palette")]
    [InlineData("sprite a\nkkk\nkk\nkkk", 3, "2 characters wide")]
    [InlineData("sprite a\nk\n\nsprite a\nk", 4, "already defined at a.txt:1")]
    [InlineData("\nkkk", 2, "expected a header")]
    [InlineData("sprite", 1, "expected a header")]
    [InlineData("sprite a 0.5\nk", 1, "expected a header")]
    [InlineData("sprite a 0.5 1.5\nk", 1, "pivot \"1.5\"")]
    [InlineData("sprite a x 0\nk", 1, "pivot \"x\"")]
    [InlineData("sprite a\nk\nsprite b\nk", 3, "blank line must end sprite \"a\"")]
    [InlineData("sprite a\n\nsprite b\nk", 1, "\"a\" has no rows")]
    [InlineData("sprite a\n k", 2, "' ' at column 1")]
    public void Bad_sprites_name_the_file_and_line(string text, int line, string reason)
    {
        var error = Assert.Throws<ContentFormatException>(() => PixelArt.Parse(text, Colours, "a.txt"));
        // A fault in a row is reported on that row, but a sprite without rows is reported on its
        // header, as there is no row to point to. The first row sets the width that later rows
        // must match.
        Assert.Equal(line, error.Line);
        Assert.StartsWith($"a.txt:{line}: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Windows_line_ends_and_trailing_spaces_are_read_like_plain_ones()
    {
        // Trailing spaces are dropped, so "kw  " is two texels wide; leading ones are not.
        var sprite = PixelArt.Parse("sprite a\r\nkw  \r\nwk\r\n", Colours, "a.txt")[0];
        Assert.Equal((2, 2), (sprite.Width, sprite.Height));
    }
}
