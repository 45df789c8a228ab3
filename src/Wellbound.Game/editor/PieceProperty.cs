using System.Globalization;

namespace Wellbound.Editor;

/// <summary>A value a piece's legend line may give, with what a line without it gets and the range the editor keeps it in.</summary>
public sealed record PieceProperty(string Name, float Default, float Min, float Max, float Step)
{
    /// <summary>One step up or down, kept in the range.</summary>
    public float Stepped(float value, int steps) => Math.Clamp(MathF.Round((value + steps * Step) * 1000f) / 1000f, Min, Max);

    public bool Holds(float value) => value >= Min && value <= Max;

    public static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
