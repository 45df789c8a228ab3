using System.Globalization;

namespace Wellbound.Platform;

/// <summary>The game's default number-to-text conversion, the same on every machine.</summary>
public static class TextFormat
{
    /// <summary>General format, at most 7 significant digits: 2 → "2", 12.345678 → "12.34568", 1e7 → "1E+07".</summary>
    public static string Float(float v)
    {
        // Negative zero would print as "-0"; a display never shows a signed zero.
        if (v == 0f)
        {
            v = 0f;
        }
        return v.ToString("G7", CultureInfo.InvariantCulture);
    }

    public static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);
}
