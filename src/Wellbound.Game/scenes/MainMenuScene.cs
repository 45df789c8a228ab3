using System.Numerics;
using Wellbound.Ads;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Scenes;

/// <summary>The first scene of the game: the advertising singletons, a title, the button that starts level 1 and one to the playground.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    public const string PlayLevel1ButtonName = "PlayLevel1Button";
    public const string PlaygroundButtonName = "PlaygroundButton";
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

        MenuButton(world, PlayLevel1ButtonName, "Play level 1", new Vector2(0f, 40f), starter.PlayGame);
        MenuButton(world, PlaygroundButtonName, "Playground", new Vector2(0f, 150f), () => world.Scenes.Load(PlaygroundScene.Name));
    }

    private static void MenuButton(GameWorld world, string name, string caption, Vector2 position, Action onClick)
    {
        var button = world.CreateObject(name);
        button.Add(UiRect.At(UiAnchor.Center, position, new Vector2(320f, 80f)));
        button.Add(new ImageWidget { Color = ButtonColour });
        button.Add(new ButtonWidget { OnClick = onClick });
        var label = world.CreateObject("Text", button);
        label.Add(UiRect.Stretch());
        label.Add(new TextWidget { Text = caption, FontSize = 30, Alignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle });
    }
}
