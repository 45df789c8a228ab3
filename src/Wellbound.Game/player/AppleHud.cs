using System.Numerics;
using Wellbound.Level.Props;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Player;

/// <summary>
/// The apple counter, a third plate under the lives and shots at the top right ("X0" until the first
/// apple). Its text goes to the player through the level's <see cref="PlayerHud"/>.
/// </summary>
public static class AppleHud
{
    public const string PlateName = "ApplePlate";
    public const string CountTextName = "AppleCount";
    public const int Row = 2;

    public static TextWidget Create(GameWorld world)
    {
        var plate = world.CreateObject(PlateName);
        var y = PowerHud.Margin + Row * (PowerHud.PlateSize.Y + PowerHud.Gap);
        plate.Add(UiRect.At(UiAnchor.TopRight, new Vector2(-PowerHud.Margin, y), PowerHud.PlateSize));
        plate.Add(new ImageWidget { SpriteName = "hud_plate", BlocksPointer = false });

        var icon = world.CreateObject(PlateName + "Icon", plate);
        icon.Add(UiRect.At(UiAnchor.Left, new Vector2(PowerHud.IconInset, 0f), PowerHud.IconSize, UiAnchor.Left));
        icon.Add(new ImageWidget { SpriteName = "hud_apple", BlocksPointer = false });

        var label = world.CreateObject(CountTextName, plate);
        label.Add(new UiRect
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            Pivot = UiAnchor.Center,
            Position = new Vector2(PowerHud.TextInset / 2f, 0f),
            Size = new Vector2(-PowerHud.TextInset, 0f),
        });
        return label.Add(new TextWidget { Text = AppleScript.CountText(0f), FontSize = PowerHud.FontSize, VerticalAlignment = VerticalAlignment.Middle });
    }
}
