using System.Numerics;

namespace Wellbound.Platform.Ui;

/// <summary>
/// Sizes of text in the built-in font, which the renderer draws with the same numbers. At size 10 (the
/// font's own size) a character advances 6 px: a 5 px glyph and 1 px of spacing, both scaling with the
/// size, with no spacing after the last character. A line is as tall as the size, and lines follow each
/// other at 1.2 × the size. Lines break at '\n'.
/// </summary>
public static class TextMetrics
{
    public const int BaseSize = 10;

    public static float Spacing(float size) => size / BaseSize;
    public static float Advance(float size) => 6f * size / BaseSize;
    public static float LineAdvance(float size) => 1.2f * size;

    public static float Width(int characters, float size) =>
        characters <= 0 ? 0f : characters * Advance(size) - Spacing(size);

    public static float Height(int lines, float size) =>
        lines <= 0 ? 0f : (lines - 1) * LineAdvance(size) + size;

    /// <summary>Width of the widest line and height of all lines; an empty text is one empty line.</summary>
    public static Vector2 Measure(string text, float size)
    {
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            current++;
            if (current > longest) longest = current;
        }
        return new Vector2(Width(longest, size), Height(lines, size));
    }

    /// <summary>
    /// The line that starts at <paramref name="start"/> when the text wraps at <paramref name="maxWidth"/>:
    /// its characters are [start, end); <paramref name="next"/> is where the following line starts (past the
    /// '\n' or the space it broke at). Breaks at the last space that fits, or inside a word too long for a
    /// line; every line holds at least one character.
    /// </summary>
    public static int WrapLine(ReadOnlySpan<char> text, int start, float maxWidth, float size, out int next)
    {
        var fits = Math.Max(1, (int)((maxWidth + Spacing(size)) / Advance(size)));
        var lastSpace = -1;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                next = i + 1;
                return i;
            }
            if (i - start >= fits)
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

    /// <summary>Width of the widest wrapped line and the height of all of them.</summary>
    public static Vector2 MeasureWrapped(string text, float size, float maxWidth)
    {
        var lines = 0;
        var longest = 0;
        var start = 0;
        do
        {
            var end = WrapLine(text, start, maxWidth, size, out var next);
            longest = Math.Max(longest, end - start);
            lines++;
            start = next;
        } while (start < text.Length);
        if (text.Length > 0 && text[^1] == '\n') lines++;
        return new Vector2(Width(longest, size), Height(lines, size));
    }
}
