using System.Numerics;

namespace Wellbound.Platform.Ui;

/// <summary>
/// Whether a value the layout pass reads really changed: bit for bit, so that a pass writing back what is
/// already there leaves the layout current, while -0 against 0 or a new NaN still counts as a change.
/// </summary>
internal static class LayoutValue
{
    public static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    public static bool Same(UiPadding a, UiPadding b) =>
        Same(a.Left, b.Left) && Same(a.Top, b.Top) && Same(a.Right, b.Right) && Same(a.Bottom, b.Bottom);
}
