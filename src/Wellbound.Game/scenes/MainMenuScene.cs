using System.Numerics;
using Wellbound.Ads;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Scenes;

/// <summary>The first scene of the game: the advertising singletons, a title and the button that starts level 1.</summary>
public static class MainMenuScene
{
    public const string PlayLevel1ButtonName = "PlayLevel1Button";
    public const uint ButtonColour = 0x3D55A3FF;

    public static void Build(GameWorld world)
    {
        world.CreateObject("AdManager").Add(new AdManagerScript());
        world.CreateObject("BannerAd").Add(new BannerAdShow());

        var menu = world.CreateObject("MainMenu");
        var starter = menu.Add(new LevelStarter());

        var title = world.CreateObject("Title");
        title.Add(UiRect.At(UiAnchor.Top, new Vector2(0f, 160f), new Vector2(800f, 80f), UiAnchor.Center));
        title.Add(new TextWidget { Text = "Wellbound", FontSize = 60, Alignment = HorizontalAlignment.Center });

        var play = world.CreateObject(PlayLevel1ButtonName);
        play.Add(UiRect.At(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(320f, 80f)));
        play.Add(new ImageWidget { Color = ButtonColour });
        play.Add(new ButtonWidget { OnClick = starter.PlayGame });
        var label = world.CreateObject("Text", play);
        label.Add(UiRect.Stretch());
        label.Add(new TextWidget { Text = "Play level 1", FontSize = 30, Alignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle });
    }
}
