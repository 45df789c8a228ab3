using Raylib_cs;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// Gives the window the game's icon, drawn from the "icon" sprite. Each texel becomes a square of pixels,
/// so a desktop that shows the icon larger still shows crisp pixel art.
/// </summary>
public static unsafe class WindowIcon
{
    public const string SpriteName = "icon";
    private const int PixelsPerTexel = 2;

    public static void Set(SpriteLibrary sprites)
    {
        if (!sprites.TryGet(SpriteName, out var icon)) return;
        var image = Raylib.GenImageColor(icon.Width * PixelsPerTexel, icon.Height * PixelsPerTexel, Color.Blank);
        var pixels = (uint*)image.Data;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                // Sprites hold 0xRRGGBBAA; the image wants the bytes R, G, B, A in memory order.
                pixels[y * image.Width + x] = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(icon.PixelAt(x / PixelsPerTexel, y / PixelsPerTexel));
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
