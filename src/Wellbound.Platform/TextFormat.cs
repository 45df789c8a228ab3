using System.Globalization;

namespace Wellbound.Platform;

/// <summary>The game's default number-to-text conversion, the same on every machine.</summary>
public static class TextFormat
{
    /// <summary>General format, at most 7 significant digits: 2 → "2", 12.345678 → "12.34568", 1e7 → "1E+07".</summary>
    public static string Float(float v) => Unsigned(v).ToString(FloatFormat, CultureInfo.InvariantCulture);

    /// <summary>Writes the text of <see cref="Float(float)"/> into the buffer, which holds at least 14 characters ("-1.234568E+38"); returns its length.</summary>
    public static int Float(float v, Span<char> into)
    {
        Unsigned(v).TryFormat(into, out var written, FloatFormat, CultureInfo.InvariantCulture);
        return written;
    }

    public static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

    private const string FloatFormat = "G7";

    // Negative zero would print as "-0"; a display never shows a signed zero.
    private static float Unsigned(float v) => v == 0f ? 0f : v;
}
