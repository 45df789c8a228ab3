using System.Numerics;
using Wellbound.Level.Flow;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.FallingItems;

/// <summary>
/// The texts of the falling-items countdown, which the catcher writes every frame: top left, beside an
/// hourglass on a plate in the clock's style and under the banner, the countdown; just under the clock, large and red on a plate
/// of its own, the warning, which shows once it is first written in the last ten seconds.
/// </summary>
public static class CountdownHud
{
    public const string PanelName = "CountdownPanel";
    public const string TimerTextName = "CountdownText";
    public const string WarningPlateName = "WarningPlate";
    public const string WarningTextName = "WarningText";
    public const string IconSprite = "timer_hourglass";
    public const string PlateSprite = "timer_countdown_plate";

    public const float Margin = 20f;

    /// <summary>Under the banner, which holds the top-left corner.</summary>
    public const float Top = AdService.BannerHeight + 12f;

    /// <summary>The plate sprite at the world's 4 pixels a texel.</summary>
    public static readonly Vector2 PlateSize = new(304f, 56f);

    public const float IconInset = 4f;
    public const float TextInset = 64f;
    public const int WarningSize = 40;
    public const uint WarningColour = 0xE6402EFF;

    public static (TextWidget Timer, TextWidget Warning) Create(GameWorld world)
    {
        var panel = world.CreateObject(PanelName);
        panel.Add(UiRect.At(UiAnchor.TopLeft, new Vector2(Margin, Top), PlateSize));
        panel.Add(new ImageWidget { SpriteName = PlateSprite, BlocksPointer = false });

        var icon = world.CreateObject(IconSprite, panel);
        icon.Add(UiRect.At(UiAnchor.Left, new Vector2(IconInset, 0f), new Vector2(TimerHud.IconSize), UiAnchor.Left));
        icon.Add(new ImageWidget { SpriteName = IconSprite, BlocksPointer = false });

        var timer = world.CreateObject(TimerTextName, panel);
        timer.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = UiAnchor.Center, Position = new Vector2(TextInset / 2f, 0f), Size = new Vector2(-TextInset, 0f) });
        var timerText = timer.Add(new TextWidget
        {
            FontSize = TimerHud.NumberSize,
            VerticalAlignment = VerticalAlignment.Middle,
        });

        var plate = world.CreateObject(WarningPlateName);
        plate.Add(UiRect.At(UiAnchor.Top, new Vector2(0f, TimerHud.Top + TimerHud.PanelHeight + 8f), PlateSize));
        plate.Add(new ImageWidget { SpriteName = PlateSprite, BlocksPointer = false });
        var warning = world.CreateObject(WarningTextName, plate);
        warning.Add(UiRect.Stretch());
        var warningText = warning.Add(new TextWidget
        {
            FontSize = WarningSize,
            Color = WarningColour,
            Alignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
        });
        plate.Add(new TextPlate { Text = warningText });
        return (timerText, warningText);
    }
}
