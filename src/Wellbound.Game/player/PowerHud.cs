using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Player;

/// <summary>
/// The level's counters, top right: the spare lives ("X 2") over the shots left ("x0"), each on a dark
/// plate with its icon so it reads over any sky. The lives text goes to the player through the
/// <see cref="PlayerHud"/> it returns; the shots text the player's power counter finds by its name.
/// </summary>
public static class PowerHud
{
    public const string HealthTextName = "HealthText";
    public const string LivesPlateName = "LivesPlate";
    public const string ShotsPlateName = "ShotsPlate";

    public const float Margin = 20f;
    public const float Gap = 8f;
    public const int FontSize = 30;

    /// <summary>Sprites drawn at the world's 4 pixels a texel: the plate is 38 × 14 texels, an icon 10 × 10.</summary>
    public static readonly Vector2 PlateSize = new(152f, 56f);
    public static readonly Vector2 IconSize = new(40f);
    public const float IconInset = 12f;
    public const float TextInset = 64f;

    public static PlayerHud Create(GameWorld world)
    {
        var lives = Counter(world, LivesPlateName, "hud_heart", HealthTextName, "", 0);
        Counter(world, ShotsPlateName, "hud_power", PowerScript.PowerTextName, PowerScript.ShotsText(0), 1);
        return new PlayerHud { Lives = lives };
    }

    private static TextWidget Counter(GameWorld world, string plateName, string icon, string textName, string text, int row)
    {
        var plate = world.CreateObject(plateName);
        plate.Add(UiRect.At(UiAnchor.TopRight, new Vector2(-Margin, Margin + row * (PlateSize.Y + Gap)), PlateSize));
        plate.Add(new ImageWidget { SpriteName = "hud_plate", BlocksPointer = false });

        var image = world.CreateObject(plateName + "Icon", plate);
        image.Add(UiRect.At(UiAnchor.Left, new Vector2(IconInset, 0f), IconSize, UiAnchor.Left));
        image.Add(new ImageWidget { SpriteName = icon, BlocksPointer = false });

        var label = world.CreateObject(textName, plate);
        label.Add(new UiRect
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            Pivot = UiAnchor.Center,
            Position = new Vector2(TextInset / 2f, 0f),
            Size = new Vector2(-TextInset, 0f),
        });
        return label.Add(new TextWidget { Text = text, FontSize = FontSize, VerticalAlignment = VerticalAlignment.Middle });
    }
}
