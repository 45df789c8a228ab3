using Raylib_cs;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Desktop;

/// <summary>
/// Draws text in the built-in font from the atlas, laid out as <see cref="TextMetrics"/> measures it:
/// every character takes the same advance and its glyph sits centred in a 5-texel cell, so what the
/// interface computed is what appears. Characters the font lacks show as '?'.
/// </summary>
public sealed unsafe class TextDrawer
{
    private const int FirstChar = 32;
    private const float CellTexels = 5f;

    private readonly Painter _painter;
    private readonly Rectangle[] _glyphs;
    private readonly List<TextLine> _lines = new();

    public TextDrawer(Painter painter)
    {
        _painter = painter;
        var origin = painter.Atlas.FontOrigin;
        var font = Raylib.GetFontDefault();
        _glyphs = new Rectangle[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var rec = font.Recs[i];
            _glyphs[i] = new Rectangle(origin.X + rec.X, origin.Y + rec.Y, rec.Width, rec.Height);
        }
    }

    /// <summary>Lays the text out in the rectangle and draws it, cut to the clip.</summary>
    public void Block(ReadOnlySpan<char> text, Rect rect, float size, HorizontalAlignment alignment, VerticalAlignment vertical, bool wrap, Color colour, Rect clip)
    {
        if (text.Length == 0) return;
        TextLayout.Lay(text, rect, size, alignment, vertical, wrap, _lines);
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            Line(text, line.Start, line.End, line.X, line.Y, size, colour, clip);
        }
    }

    /// <summary>The last line of the laid-out text (for a caret after it), as <see cref="Block"/> would place it.</summary>
    public TextLine LastLine(ReadOnlySpan<char> text, Rect rect, float size, HorizontalAlignment alignment, VerticalAlignment vertical, bool wrap)
    {
        TextLayout.Lay(text, rect, size, alignment, vertical, wrap, _lines);
        return _lines[^1];
    }

    /// <summary>Draws characters [start, end) of the text as one line from its top-left corner.</summary>
    public void Line(ReadOnlySpan<char> text, int start, int end, float x, float y, float size, Color colour, Rect clip)
    {
        var scale = size / TextMetrics.BaseSize;
        var advance = TextMetrics.Advance(size);
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            if (c == ' ') continue;
            var glyph = Glyph(c);
            var left = x + (i - start) * advance + (CellTexels - glyph.Width) / 2f * scale;
            _painter.Part(glyph, new Rect(left, y, glyph.Width * scale, glyph.Height * scale), colour, clip);
        }
    }

    private Rectangle Glyph(char c)
    {
        var index = c - FirstChar;
        if (index < 0 || index >= _glyphs.Length) index = '?' - FirstChar;
        return _glyphs[index];
    }
}
