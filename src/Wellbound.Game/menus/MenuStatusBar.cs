using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// The menu's bottom row: the button that earns coins from a video (with the message shown when none is
/// ready under it), the one that buys a life (with what it lacks under it), and the framed box that shows
/// coins and spare lives.
/// </summary>
public static class MenuStatusBar
{
    public static void Build(GameWorld world, MainMenuController menu)
    {
        var top = MenuGrid.FourthRowTop;
        var height = MenuGrid.SmallHeight;
        // After a reward the buy button is made usable again if the coins now pay for a life.
        MenuButton.Create(world, null, "GetCoinButton", "GET COINS", UiRect.TopLeft(MenuGrid.Column(0), top, MenuGrid.SmallWidth, height),
            MenuColours.Gold, () =>
            {
                menu.GetCoin();
                menu.Use100Coin();
            }, 30, MenuColours.Outline, "+20 for a video");
        menu.GetHealthButton = MenuButton.Create(world, null, "GetHealthButton", "BUY A LIFE", UiRect.TopLeft(MenuGrid.Column(1), top, MenuGrid.SmallWidth, height),
            MenuColours.Red, menu.GetHealth, note: "100 coins");

        var message = world.CreateObject("VideoNotReadyText");
        message.Add(UiRect.TopLeft(MenuGrid.Column(0) - MenuGrid.Gap, top + height + 8f, MenuGrid.SmallWidth + 2f * MenuGrid.Gap, 20f));
        menu.VideoNotReadyText = message.Add(new TextWidget { FontSize = 20, Color = MenuColours.Outline, Alignment = HorizontalAlignment.Center });

        var why = world.CreateObject("LifePriceText");
        why.Add(UiRect.TopLeft(MenuGrid.Column(1) - MenuGrid.Gap, top + height + 8f, MenuGrid.SmallWidth + 2f * MenuGrid.Gap, 20f));
        menu.LifePriceText = why.Add(new TextWidget { FontSize = 20, Color = MenuColours.Outline, Alignment = HorizontalAlignment.Center });

        var boxLeft = MenuGrid.Column(2);
        var box = world.CreateObject("StatusBox");
        box.Add(UiRect.TopLeft(boxLeft, top, MenuGrid.Left + MenuGrid.Width - boxLeft, height));
        MenuFrame.Put(world, box);
        Icon(world, box, "CoinIcon", "menu_coin", 24f, new Vector2(40f, 40f));
        menu.CoinText = Counter(world, box, "CoinText", 76f, 110f);
        Icon(world, box, "HealthIcon", "menu_heart", 200f, new Vector2(40f, 36f));
        menu.HealthText = Counter(world, box, "HealthText", 252f, 200f);
    }

    // Icons are drawn at 4 screen pixels a texel, like everything else.
    private static void Icon(GameWorld world, SceneObject box, string name, string sprite, float x, Vector2 size)
    {
        var icon = world.CreateObject(name, box);
        icon.Add(UiRect.At(UiAnchor.Left, new Vector2(x, 0f), size));
        icon.Add(new ImageWidget { SpriteName = sprite });
    }

    private static TextWidget Counter(GameWorld world, SceneObject box, string name, float x, float width)
    {
        var text = world.CreateObject(name, box);
        text.Add(UiRect.At(UiAnchor.Left, new Vector2(x, 0f), new Vector2(width, 30f)));
        return text.Add(new TextWidget { FontSize = 30, Color = MenuColours.Cream, VerticalAlignment = VerticalAlignment.Middle });
    }
}
