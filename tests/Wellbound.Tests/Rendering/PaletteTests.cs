/*
 * Checks how Palette.Parse turns lines of a key, a hex colour and an optional name into colours,
 * and how it reports faults. Blank lines and lines starting with # hold no colour but still count
 * towards line numbers. Faults are thrown as ContentFormatException with file, line and reason.
 */
using Wellbound.Platform.Content;
using Wellbound.Platform.Rendering;

namespace Wellbound.Tests.Rendering;

public class PaletteTests
{
    [Fact]
    public void Colours_read_as_rgba_with_names_and_dot_is_transparent()
    {
        var palette = Palette.Parse("# sky and shade\n\nb #6CC0F5 sky blue\nq #1B1A2E80\n", "palette.txt");

        Assert.True(palette.TryGetColour('b', out var sky));
        // Six hex digits get full opacity, FF, as their last byte; eight digits give the alpha
        // themselves, as 80 does for q.
        Assert.Equal(0x6CC0F5FFu, sky);
        Assert.True(palette.TryGetColour('q', out var shade));
        Assert.Equal(0x1B1A2E80u, shade);
        Assert.True(palette.TryGetColour('.', out var clear));
        Assert.Equal(0u, clear);
        Assert.False(palette.TryGetColour('z', out _));
        // Colours keeps the order of the file, gives an empty name where none was written, and
        // leaves out the built-in dot.
        Assert.Equal(new[] { "sky blue", "" }, palette.Colours.Select(c => c.Name));
    }

    [Fact]
    public void Thirty_two_colours_fit_and_a_thirty_third_is_refused_on_its_own_line()
    {
        var keys = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefg";
        var lines = keys.Select(k => $"{k} #102030").ToList();
        lines.Insert(0, "# header comment");

        Assert.Equal(32, Palette.Parse(string.Join('\n', lines.Take(33)), "p.txt").Colours.Count);
        var error = Assert.Throws<ContentFormatException>(() => Palette.Parse(string.Join('\n', lines), "p.txt"));
        Assert.Equal(34, error.Line);
        Assert.Contains("at most 32", error.Message);
    }

    [Theory]
    [InlineData("a #112233\na #445566", 2, "used twice")]
    [InlineData("a #11223", 1, "not a colour")]
    [InlineData("a 112233", 1, "not a colour")]
    [InlineData("a #GG2233", 1, "not a colour")]
    [InlineData("a #112233\n. #445566", 2, "cannot be a palette key")]
    [InlineData("ab #112233", 1, "cannot be a palette key")]
    [InlineData("\n\na", 3, "expected KEY")]
    public void Bad_lines_name_the_file_and_line(string text, int line, string reason)
    {
        var error = Assert.Throws<ContentFormatException>(() => Palette.Parse(text, "content/palette.txt"));
        Assert.Equal(line, error.Line);
        Assert.Equal("content/palette.txt", error.File);
        Assert.StartsWith($"content/palette.txt:{line}: ", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
