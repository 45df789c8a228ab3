using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Lays a text out in a rectangle with a font's metrics (<see cref="TextMetrics"/>): lines
/// break at '\n' and, when wrapping, at spaces; each line is aligned on its own, the block as a whole.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="into"/> (cleared first) with the lines of the text, top to bottom.</summary>
    public static void Lay(PixelFont font, ReadOnlySpan<char> text, Rect rect, float size, HorizontalAlignment alignment, VerticalAlignment vertical, bool wrap, List<TextLine> into)
    {
        into.Clear();
        var start = 0;
        do
        {
            var end = wrap ? TextMetrics.WrapLine(font, text, start, rect.Width, size, out var next) : LineEnd(text, start, out next);
            into.Add(new TextLine(start, end, 0f, 0f));
            start = next;
        } while (start < text.Length);
        if (text.Length > 0 && text[^1] == '\n') into.Add(new TextLine(text.Length, text.Length, 0f, 0f));

        var height = TextMetrics.Height(into.Count, size);
        var top = vertical switch
        {
            VerticalAlignment.Top => rect.Y,
            VerticalAlignment.Bottom => rect.Bottom - height,
            _ => rect.Y + (rect.Height - height) / 2f,
        };
        for (var i = 0; i < into.Count; i++)
        {
            var line = into[i];
            var width = TextMetrics.Width(font, text, line.Start, line.End, size);
            var x = alignment switch
            {
                HorizontalAlignment.Left => rect.X,
                HorizontalAlignment.Right => rect.Right - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            into[i] = line with { X = x, Y = top + i * TextMetrics.LineAdvance(size) };
        }
    }

    /// <summary>
    /// The screen columns a glyph covers: its left and right edges, each snapped to a whole pixel from its
    /// own place, <paramref name="pen"/> texels into a line that starts at the whole pixel <paramref name="left"/>.
    /// With a texel of a pixel or more, the texel of spacing between two glyphs never rounds away.
    /// </summary>
    public static (float Left, float Right) GlyphColumns(float left, int pen, int width, float texel) =>
        (MathF.Round(left + pen * texel), MathF.Round(left + (pen + width) * texel));

    private static int LineEnd(ReadOnlySpan<char> text, int start, out int next)
    {
        var end = text[start..].IndexOf('\n');
        if (end < 0)
        {
            next = text.Length;
            return text.Length;
        }
        end += start;
        next = end + 1;
        return end;
    }
}
