using System.Numerics;
using Wellbound.Level.Pause;
using Wellbound.Menus;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Player;

namespace Wellbound.Playground;

/// <summary>
/// The playground's interface beside the counters: the count of crates on the pad, top left, and the way
/// back to the menu where a level has its pause buttons.
/// </summary>
public static class PlaygroundUi
{
    public const string CounterName = "PadCounter";
    public const string BackButtonName = "PlaygroundBackButton";
    public static readonly Vector2 BackButtonSize = new(200f, 64f);

    public static TextWidget CreateCounter(GameWorld world)
    {
        var obj = world.CreateObject(CounterName);
        // Under the banner, which holds the top-left corner.
        obj.Add(UiRect.At(UiAnchor.TopLeft, new Vector2(40f, AdService.BannerHeight + 16f), new Vector2(400f, 40f)));
        return obj.Add(new TextWidget { Text = "On the pad: 0", FontSize = 30 });
    }

    public static void CreateBackButton(GameWorld world, PlaygroundScript script) =>
        MenuButton.Create(world, null, BackButtonName, "MENU",
            UiRect.At(UiAnchor.TopRight, new Vector2(PauseUi.RightEdge, PowerHud.Margin), BackButtonSize),
            MenuColours.Blue, script.BackToMenu);
}
