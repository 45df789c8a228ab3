using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// The pixel frame around the menu's panels and boxes, laid inside the rectangle of the object it is put
/// on: four corner pieces, four edges stretched between them and the dark fill inside.
/// </summary>
public static class MenuFrame
{
    /// <summary>Corner pieces are 8 texels at 4 screen pixels each.</summary>
    public const float Corner = 32f;

    /// <summary>The rim (outline, light and blue bands) is 3 texels thick; inside it lies the fill.</summary>
    public const float Rim = 12f;

    public static void Put(GameWorld world, SceneObject box)
    {
        Piece(world, box, "Fill", UiRect.Stretch(Rim), null, MenuColours.PanelFill);
        Piece(world, box, "Top", Edge(UiAnchor.TopLeft, UiAnchor.TopRight, UiAnchor.Top, new Vector2(-2f * Corner, Rim)), "menu_frame_top");
        Piece(world, box, "Bottom", Edge(UiAnchor.BottomLeft, UiAnchor.BottomRight, UiAnchor.Bottom, new Vector2(-2f * Corner, Rim)), "menu_frame_bottom");
        Piece(world, box, "Left", Edge(UiAnchor.TopLeft, UiAnchor.BottomLeft, UiAnchor.Left, new Vector2(Rim, -2f * Corner)), "menu_frame_left");
        Piece(world, box, "Right", Edge(UiAnchor.TopRight, UiAnchor.BottomRight, UiAnchor.Right, new Vector2(Rim, -2f * Corner)), "menu_frame_right");
        var size = new Vector2(Corner, Corner);
        Piece(world, box, "TopLeft", UiRect.At(UiAnchor.TopLeft, Vector2.Zero, size), "panel_corner");
        Piece(world, box, "TopRight", UiRect.At(UiAnchor.TopRight, Vector2.Zero, size), "menu_frame_top_right");
        Piece(world, box, "BottomLeft", UiRect.At(UiAnchor.BottomLeft, Vector2.Zero, size), "menu_frame_bottom_left");
        Piece(world, box, "BottomRight", UiRect.At(UiAnchor.BottomRight, Vector2.Zero, size), "menu_frame_bottom_right");
    }

    private static UiRect Edge(Vector2 from, Vector2 to, Vector2 pivot, Vector2 size) => new()
    {
        AnchorMin = from,
        AnchorMax = to,
        Pivot = pivot,
        Size = size,
    };

    private static void Piece(GameWorld world, SceneObject box, string name, UiRect rect, string? sprite, uint colour = UiColor.White)
    {
        var piece = world.CreateObject("Frame" + name, box);
        piece.Add(rect);
        piece.Add(new ImageWidget { SpriteName = sprite, Color = colour });
    }
}
