using Raylib_cs;

namespace Wellbound.Desktop;

/// <summary>Saves the virtual screen as a PNG, read back from its render texture (stored bottom row first).</summary>
public static unsafe class Screenshot
{
    public static bool Save(RenderTexture2D screen, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(screen.Texture);
        Raylib.ImageFlipVertical(&image);
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }
}
