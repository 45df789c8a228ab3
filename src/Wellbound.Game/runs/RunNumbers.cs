using System.Globalization;

namespace Wellbound.Runs;

/// <summary>Numbers in run files: floats written so that reading them back gives the same bits.</summary>
internal static class RunNumbers
{
    public static string Float(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    public static bool TryFloat(string text, out float v) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
