namespace Wellbound.Editor;

/// <summary>
/// Where the editor's parts sit on the 1280 × 720 screen: the status line along the bottom with the tool
/// bar over it (the top-left corner is the banner's), the palette down the right, the map in the rest.
/// </summary>
public static class EditorLayout
{
    public const float ToolbarHeight = 44f;
    public const float ToolbarTop = StatusTop - ToolbarHeight;
    public const float PaletteLeft = 1072f;
    public const float StatusTop = 690f;
    public const float ScreenWidth = 1280f;
    public const float ScreenHeight = 720f;
    public const float PaletteCell = 50f;
    public const int PaletteColumns = 4;

    public static bool OnCanvas(System.Numerics.Vector2 screen) =>
        screen.X >= 0f && screen.X < PaletteLeft && screen.Y >= 0f && screen.Y < ToolbarTop;
}
