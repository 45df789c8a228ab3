using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Player;

namespace Wellbound.Scenes;

/// <summary>The level's camera, centred on its cell: it follows the player rightwards and carries the sky.</summary>
public static class LevelCamera
{
    public const string Name = "Main Camera";
    public const string SkyName = "Sky";
    public const string SkySprite = "level_sky";
    public const float Depth = -10f;
    public const int SkyOrder = -100;

    public static void Place(GameWorld world, LegendEntry values, Vector2 cell, SpriteLibrary sprites)
    {
        values.OnlyKeys("CameraSpeed");
        var camera = world.CreateObject(Name);
        camera.Tag = "MainCamera";
        camera.Position = new Vector3(cell.X + 0.5f, cell.Y + 0.5f, Depth);
        var view = camera.Add(new Camera());
        camera.Add(new BoxCollider { IsTrigger = true });
        camera.Add(new CameraFollow { CameraSpeed = values.Float("CameraSpeed", 0.3f) });

        // The sky is one texel wide and as tall as the view; stretched across, it moves with the camera.
        var sky = sprites.Get(SkySprite);
        var backdrop = world.CreateObject(SkyName, camera);
        backdrop.LocalPosition = Vector3.Zero;
        backdrop.LocalScale = new Vector3(2f * view.HalfWidth / sky.WorldWidth, 2f * view.OrthographicSize / sky.WorldHeight, 1f);
        backdrop.Add(new SpriteRenderer { Sprite = sky, Order = SkyOrder });
    }
}
