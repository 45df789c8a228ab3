namespace Wellbound.Platform.Options;

/// <summary>
/// A window place as the options keep it, [x, y, width, height] in screen pixels, is one a window can
/// have: four numbers, a size of at least a pixel and no side or offset past any screen made.
/// </summary>
public static class WindowPlaceRange
{
    public const int MaxExtent = 65_536;

    public static bool Holds(int[] place) =>
        place is [var x, var y, var width, var height]
        && width is > 0 and <= MaxExtent && height is > 0 and <= MaxExtent
        && Math.Abs(x) <= MaxExtent && Math.Abs(y) <= MaxExtent;
}
