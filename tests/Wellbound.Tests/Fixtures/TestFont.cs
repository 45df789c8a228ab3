using Wellbound.Platform.Rendering;

namespace Wellbound.Tests.Fixtures;

/// <summary>Fonts of solid glyphs of chosen widths, for tests of the layout rules alone.</summary>
public static class TestFont
{
    /// <summary>Two texels tall: 'a' 1 wide, 'b' 2, 'c' 3, the space 1 and '?' 2; at size 10 a texel is 5 px.</summary>
    public static PixelFont Narrow { get; } = Of(2, ('a', 1), ('b', 2), ('c', 3), (' ', 1), ('?', 2));

    public static PixelFont Of(int height, params (char Character, int Width)[] glyphs)
    {
        var list = new List<PixelGlyph>();
        foreach (var (c, width) in glyphs) list.Add(new PixelGlyph(c, width, height, Enumerable.Repeat(c != ' ', width * height).ToArray()));
        return new PixelFont(height, list);
    }
}
