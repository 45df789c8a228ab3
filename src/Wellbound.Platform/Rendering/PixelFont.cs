namespace Wellbound.Platform.Rendering;

/// <summary>
/// A proportional bitmap font: every glyph as tall as the font and as wide as it needs, drawn one texel
/// apart. A character the font lacks is drawn as its replacement glyph (U+FFFD) where it has one, so a
/// missing letter never reads as a question mark; a font without one draws '?'.
/// </summary>
public sealed class PixelFont
{
    public const char Fallback = '?';
    public const char Replacement = '\uFFFD';

    /// <summary>Texels between two glyphs of a line.</summary>
    public const int Spacing = 1;

    private const int DirectCount = 128;

    private readonly PixelGlyph?[] _direct = new PixelGlyph?[DirectCount];
    private readonly Dictionary<char, PixelGlyph> _others = new();
    private readonly List<PixelGlyph> _all = new();

    public PixelFont(int height, IEnumerable<PixelGlyph> glyphs)
    {
        Height = height;
        foreach (var glyph in glyphs)
        {
            if (glyph.Height != height) throw new ArgumentException($"glyph '{glyph.Character}' is {glyph.Height} texels tall in a font of {height}");
            if (Has(glyph.Character)) throw new ArgumentException($"glyph '{glyph.Character}' is in the font twice");
            if (glyph.Character < DirectCount) _direct[glyph.Character] = glyph;
            else _others.Add(glyph.Character, glyph);
            _all.Add(glyph);
        }
        FallbackGlyph = Find(Replacement) ?? Find(Fallback)
            ?? throw new ArgumentException($"a font needs a '{Fallback}' glyph for the characters it lacks");
    }

    /// <summary>Texel rows of every glyph: a text of size S draws S / Height screen pixels a texel.</summary>
    public int Height { get; }

    public IReadOnlyList<PixelGlyph> Glyphs => _all;

    private PixelGlyph FallbackGlyph { get; }

    public bool Has(char c) => Find(c) is not null;

    /// <summary>The character's glyph, or the fallback's when the font lacks it.</summary>
    public PixelGlyph Glyph(char c) => Find(c) ?? FallbackGlyph;

    private PixelGlyph? Find(char c) => c < DirectCount ? _direct[c] : _others.GetValueOrDefault(c);
}
