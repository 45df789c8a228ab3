using System.Numerics;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Where the 1280 × 720 virtual screen sits in a window of any size: as large as fits, centred on whole
/// pixels, with bars on the rest. Maps window pixels (mouse, touch) back to virtual-screen points.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        // A minimised window reports no size; keep the mapping usable instead of dividing by zero.
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(1f, 0f, 0f);
        var scale = MathF.Min((float)windowWidth / Camera.ScreenWidth, (float)windowHeight / Camera.ScreenHeight);
        return new Letterbox(
            scale,
            MathF.Floor((windowWidth - Camera.ScreenWidth * scale) / 2f),
            MathF.Floor((windowHeight - Camera.ScreenHeight * scale) / 2f));
    }

    public float Width => Camera.ScreenWidth * Scale;
    public float Height => Camera.ScreenHeight * Scale;

    public Vector2 WindowToScreen(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ScreenToWindow(Vector2 screen) => new(OffsetX + screen.X * Scale, OffsetY + screen.Y * Scale);
}
