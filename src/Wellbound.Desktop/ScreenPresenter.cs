using System.Numerics;
using Raylib_cs;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// Shows the drawn virtual screen letterboxed in the window. Only the bars are painted besides the screen
/// itself, since the screen covers the rest: clearing the whole window first cost the software renderer
/// about half a millisecond a frame for pixels drawn over at once.
/// </summary>
public sealed class ScreenPresenter(RenderTexture2D screen)
{
    private TextureFilter _filter = (TextureFilter)(-1);

    public void Present(Letterbox box, int windowWidth, int windowHeight)
    {
        // Shrinking needs smoothing or thin lines and small text lose pixels; growing stays crisp.
        var filter = box.Scale < 1f ? TextureFilter.Bilinear : TextureFilter.Point;
        if (filter != _filter)
        {
            Raylib.SetTextureFilter(screen.Texture, filter);
            _filter = filter;
        }
        Raylib.BeginDrawing();
        // A bar covers the part-covered pixel at the screen's edge, which the screen then draws over: no gap is left unpainted.
        var left = (int)MathF.Ceiling(box.OffsetX);
        var right = (int)MathF.Floor(box.OffsetX + box.Width);
        var top = (int)MathF.Ceiling(box.OffsetY);
        var bottom = (int)MathF.Floor(box.OffsetY + box.Height);
        Bar(0, 0, left, windowHeight);
        Bar(right, 0, windowWidth - right, windowHeight);
        Bar(0, 0, windowWidth, top);
        Bar(0, bottom, windowWidth, windowHeight - bottom);
        // The render texture is stored bottom row first: a negative source height turns it upright.
        var source = new Rectangle(0, 0, Camera.ScreenWidth, -Camera.ScreenHeight);
        var target = new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height);
        Raylib.DrawTexturePro(screen.Texture, source, target, Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    private static void Bar(int x, int y, int width, int height)
    {
        if (width > 0 && height > 0) Raylib.DrawRectangle(x, y, width, height, Colours.Bars);
    }
}
