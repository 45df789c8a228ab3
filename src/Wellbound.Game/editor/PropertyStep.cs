using System.Globalization;
using Wellbound.Maps;

namespace Wellbound.Editor;

/// <summary>How the properties panel steps a number: a round step near a twentieth of its range (1 for a whole number at least), kept in the range.</summary>
public static class PropertyStep
{
    public static float Of(PieceProperty property)
    {
        var rough = (property.Max - property.Min) / 20f;
        var power = MathF.Pow(10f, MathF.Floor(MathF.Log10(rough)));
        var step = rough >= 5f * power ? 5f * power : rough >= 2f * power ? 2f * power : power;
        return property.Kind == PropertyKind.WholeNumber ? MathF.Max(1f, MathF.Round(step)) : step;
    }

    public static float Stepped(PieceProperty property, float value, int steps) =>
        Math.Clamp(MathF.Round((value + steps * Of(property)) * 1000f) / 1000f, property.Min, property.Max);

    public static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
