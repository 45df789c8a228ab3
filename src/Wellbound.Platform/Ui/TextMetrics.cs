using System.Numerics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Platform.Ui;

/// <summary>
/// Sizes of text in a <see cref="PixelFont"/>, which the renderer draws with the same numbers. A text of
/// size S draws S / font height pixels a texel: each character advances its glyph's width and one texel of
/// spacing, with no spacing after the last character. A line is as tall as the size, and lines follow each
/// other at 1.2 × the size. Lines break at '\n'.
/// </summary>
public static class TextMetrics
{
    /// <summary>The size at which a font draws one pixel a texel; the interface's default text size.</summary>
    public const int BaseSize = 10;

    public static float TexelSize(PixelFont font, float size) => size / font.Height;
    public static float Spacing(PixelFont font, float size) => PixelFont.Spacing * TexelSize(font, size);
    public static float LineAdvance(float size) => 1.2f * size;

    public static float Advance(PixelFont font, char c, float size) =>
        (font.Glyph(c).Width + PixelFont.Spacing) * TexelSize(font, size);

    /// <summary>Width of characters [start, end) of the text as one line.</summary>
    public static float Width(PixelFont font, ReadOnlySpan<char> text, int start, int end, float size)
    {
        if (end <= start) return 0f;
        var texels = 0;
        for (var i = start; i < end; i++) texels += font.Glyph(text[i]).Width + PixelFont.Spacing;
        return (texels - PixelFont.Spacing) * TexelSize(font, size);
    }

    public static float Height(int lines, float size) =>
        lines <= 0 ? 0f : (lines - 1) * LineAdvance(size) + size;

    /// <summary>Width of the widest line and height of all lines; an empty text is one empty line.</summary>
    public static Vector2 Measure(PixelFont font, string text, float size)
    {
        var lines = 1;
        var longest = 0f;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            longest = MathF.Max(longest, Width(font, text, start, i, size));
            if (i < text.Length) lines++;
            start = i + 1;
        }
        return new Vector2(longest, Height(lines, size));
    }

    /// <summary>
    /// The line that starts at <paramref name="start"/> when the text wraps at <paramref name="maxWidth"/>:
    /// its characters are [start, end); <paramref name="next"/> is where the following line starts (past the
    /// '\n' or the space it broke at). Breaks at the last space that fits, or inside a word too long for a
    /// line; every line holds at least one character.
    /// </summary>
    public static int WrapLine(PixelFont font, ReadOnlySpan<char> text, int start, float maxWidth, float size, out int next)
    {
        var texel = TexelSize(font, size);
        // A whisker of room so that a line measured to fit exactly still fits after float rounding.
        var room = maxWidth / texel + PixelFont.Spacing + 1e-3f;
        var used = 0;
        var lastSpace = -1;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                next = i + 1;
                return i;
            }
            used += font.Glyph(c).Width + PixelFont.Spacing;
            if (used > room && i > start)
            {
                if (c == ' ')
                {
                    next = i + 1;
                    return i;
                }
                if (lastSpace > start)
                {
                    next = lastSpace + 1;
                    return lastSpace;
                }
                next = i;
                return i;
            }
            if (c == ' ') lastSpace = i;
        }
        next = text.Length;
        return text.Length;
    }

    public const char Ellipsis = '\u2026';

    /// <summary>
    /// The text as one line at most <paramref name="maxWidth"/> wide: itself when it fits, else as many of its
    /// first characters as fit with an ellipsis after them (never half of a character made of two UTF-16 units).
    /// </summary>
    public static string Fit(PixelFont font, string text, float size, float maxWidth)
    {
        if (Width(font, text, 0, text.Length, size) <= maxWidth + 1e-3f) return text;
        var room = maxWidth - Advance(font, Ellipsis, size) + Spacing(font, size);
        var end = 0;
        while (end < text.Length && Width(font, text, 0, end + 1, size) <= room + 1e-3f) end++;
        if (end > 0 && char.IsHighSurrogate(text[end - 1])) end--;
        return string.Concat(text.AsSpan(0, end), Ellipsis.ToString());
    }

    /// <summary>Width of the widest wrapped line and the height of all of them.</summary>
    public static Vector2 MeasureWrapped(PixelFont font, string text, float size, float maxWidth)
    {
        var lines = 0;
        var longest = 0f;
        var start = 0;
        do
        {
            var end = WrapLine(font, text, start, maxWidth, size, out var next);
            longest = MathF.Max(longest, Width(font, text, start, end, size));
            lines++;
            start = next;
        } while (start < text.Length);
        if (text.Length > 0 && text[^1] == '\n') lines++;
        return new Vector2(longest, Height(lines, size));
    }
}
