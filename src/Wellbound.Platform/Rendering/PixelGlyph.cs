namespace Wellbound.Platform.Rendering;

/// <summary>One character of a <see cref="PixelFont"/>: its own width in texels and which texels are ink.</summary>
public sealed class PixelGlyph
{
    private readonly bool[] _ink;

    public PixelGlyph(char character, int width, int height, bool[] ink)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"glyph '{character}' needs a size above zero, not {width}×{height}");
        if (ink.Length != width * height) throw new ArgumentException($"glyph '{character}' is {width}×{height} but has {ink.Length} texels");
        Character = character;
        Width = width;
        Height = height;
        _ink = ink;
    }

    public char Character { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether the texel at column x, row y (0 at the top) is drawn.</summary>
    public bool IsInk(int x, int y) => _ink[y * Width + x];
}
