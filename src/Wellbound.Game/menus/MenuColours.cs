/*
 * Packs each colour into one uint constant, red in the highest byte and alpha in the lowest, so a
 * colour can be a default argument, as White is for button ink.
 */
namespace Wellbound.Menus;

/// <summary>The menu's colours, each one of the shared palette's (content/palette.txt), as 0xRRGGBBAA.</summary>
public static class MenuColours
{
    public const uint Outline = 0x1B1A2EFF;
    /// <summary>
    /// Outline's RGB with alpha 0x80, 128 of 255, so about half opaque.
    /// </summary>
    public const uint Shade = 0x1B1A2E80;
    public const uint White = 0xFFFFFFFF;
    public const uint Cream = 0xFFF5C7FF;
    public const uint PanelFill = 0x232A4DFF;
    public const uint Blue = 0x3D55A3FF;
    public const uint Purple = 0x8D4FD1FF;
    public const uint Mint = 0x34C3A3FF;
    public const uint Grass = 0x37A047FF;
    public const uint Gold = 0xFFD447FF;
    public const uint Red = 0xE6402EFF;
    public const uint DarkRed = 0xA52338FF;
}
