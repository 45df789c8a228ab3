using Raylib_cs;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Desktop;

/// <summary>
/// Draws text in the game's pixel font from the atlas, laid out as <see cref="TextMetrics"/> measures it,
/// so what the interface computed is what appears, each glyph snapped to whole pixels by
/// <see cref="TextLayout.GlyphColumns"/>.
/// </summary>
public sealed class TextDrawer
{
    private readonly Painter _painter;
    // Room for the longest text the game shows, so that laying it out for the first time grows nothing.
    private readonly List<TextLine> _lines = new(32);

    public TextDrawer(Painter painter, PixelFont font)
    {
        _painter = painter;
        Font = font;
    }

    public PixelFont Font { get; }

    /// <summary>Lays the text out in the rectangle and draws it, cut to the clip.</summary>
    public void Block(ReadOnlySpan<char> text, Rect rect, float size, HorizontalAlignment alignment, VerticalAlignment vertical, bool wrap, Color colour, Rect clip)
    {
        if (text.Length == 0) return;
        TextLayout.Lay(Font, text, rect, size, alignment, vertical, wrap, _lines);
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            Line(text, line.Start, line.End, line.X, line.Y, size, colour, clip);
        }
    }

    /// <summary>The last line of the laid-out text (for a caret after it), as <see cref="Block"/> would place it.</summary>
    public TextLine LastLine(ReadOnlySpan<char> text, Rect rect, float size, HorizontalAlignment alignment, VerticalAlignment vertical, bool wrap)
    {
        TextLayout.Lay(Font, text, rect, size, alignment, vertical, wrap, _lines);
        return _lines[^1];
    }

    /// <summary>Draws characters [start, end) of the text as one line from its top-left corner.</summary>
    public void Line(ReadOnlySpan<char> text, int start, int end, float x, float y, float size, Color colour, Rect clip)
    {
        var texel = TextMetrics.TexelSize(Font, size);
        var left = MathF.Round(x);
        var top = MathF.Round(y);
        var height = MathF.Round(y + Font.Height * texel) - top;
        var pen = 0;
        for (var i = start; i < end; i++)
        {
            var glyph = Font.Glyph(text[i]);
            if (text[i] != ' ' && _painter.Atlas.TryGet(glyph, out var source))
            {
                var (from, to) = TextLayout.GlyphColumns(left, pen, glyph.Width, texel);
                _painter.Part(source, new Rect(from, top, to - from, height), colour, clip);
            }
            pen += glyph.Width + PixelFont.Spacing;
        }
    }
}
