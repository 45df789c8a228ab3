using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Menus;

/// <summary>
/// The world behind the menu: the camera with the sky, a few clouds, one row of ground along the bottom
/// of the screen, the well at the right and the player's figure walking to and fro at the left.
/// </summary>
public static class MenuBackdrop
{
    public const string MenuPlayerName = "MenuPlayer";

    /// <summary>The ground's top edge: the screen's bottom row of 64-pixel tiles.</summary>
    public const float GroundTop = -Camera.DefaultOrthographicSize + 1f;

    public const float WellX = 8.5f;
    /// <summary>The figure walks 5 units either way from here, staying clear of the screen's left edge.</summary>
    public const float MenuPlayerX = -4f;

    private static readonly string[] WalkFrames = { "player_walk_0", "player_walk_1", "player_walk_2", "player_walk_3" };

    private static readonly Vector2[] Clouds = { new(-5.5f, 3.6f), new(6.5f, 4.4f), new(9.2f, 1.8f), new(-9.3f, 0.4f) };

    /// <summary>Builds the backdrop and returns the figure, which the menu hides while a panel is open.</summary>
    public static SceneObject Build(GameWorld world, SpriteLibrary sprites)
    {
        var camera = world.CreateObject(LevelCamera.Name);
        camera.Tag = "MainCamera";
        camera.Position = new Vector3(0f, 0f, LevelCamera.Depth);
        var view = camera.Add(new Camera());

        var backdrop = world.CreateObject(LevelCamera.SkyName, camera);
        backdrop.LocalPosition = Vector3.Zero;
        backdrop.Add(new SpriteRenderer { Sprite = sprites.Get(LevelCamera.SkySprite), Order = LevelCamera.SkyOrder });
        backdrop.Add(new Bg());
        backdrop.Add(new BGscale());

        foreach (var at in Clouds) Decor(world, "Cloud", sprites.Get("level_cloud"), new Vector3(at, 0f), -50);
        var ground = sprites.Get("level_ground_top");
        var columns = (int)MathF.Ceiling(2f * view.HalfWidth);
        for (var i = 0; i < columns; i++)
            Decor(world, "Ground", ground, new Vector3(-view.HalfWidth + i + 0.5f, GroundTop - 0.5f, 0f), 0);

        var well = new Vector3(WellX, GroundTop, 0f);
        Decor(world, "WellBack", sprites.Get("well_back"), well, 1);
        Decor(world, "WellFront", sprites.Get("well_front"), well, 3);
        var figure = Decor(world, MenuPlayerName, sprites.Get(WalkFrames[0]), new Vector3(MenuPlayerX, GroundTop, 0f), 2);
        figure.Add(new AnimationController { Definition = Walking(sprites) });
        figure.Add(new MenuPlayerScript());
        return figure;
    }

    private static AnimatorDefinition Walking(SpriteLibrary sprites) =>
        new AnimatorDefinition(MenuPlayerName).AddState(PlayerAnimator.Walk, sprites.Clip("menu_player_walk", 8f, true, WalkFrames));

    private static SceneObject Decor(GameWorld world, string name, Sprite sprite, Vector3 position, int order)
    {
        var obj = world.CreateObject(name);
        obj.Position = position;
        obj.Add(new SpriteRenderer { Sprite = sprite, Order = order });
        return obj;
    }
}
