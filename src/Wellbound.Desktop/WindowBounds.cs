namespace Wellbound.Desktop;

/// <summary>
/// Fits a kept window place to the screen it opens on: no larger than the screen (a window larger than
/// the graphics driver allows ends the process), no smaller than the game's smallest window, and wholly on
/// the screen, so a place kept on a larger or a second screen still opens where it can be seen.
/// </summary>
public static class WindowBounds
{
    public static (int X, int Y, int Width, int Height) Fit(int x, int y, int width, int height, int screenWidth, int screenHeight, int minWidth, int minHeight)
    {
        var w = Math.Clamp(width, minWidth, Math.Max(minWidth, screenWidth));
        var h = Math.Clamp(height, minHeight, Math.Max(minHeight, screenHeight));
        return (Math.Clamp(x, 0, Math.Max(0, screenWidth - w)), Math.Clamp(y, 0, Math.Max(0, screenHeight - h)), w, h);
    }
}
