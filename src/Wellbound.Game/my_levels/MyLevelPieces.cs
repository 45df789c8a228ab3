using System.Numerics;
using Wellbound.Level.Flow;
using Wellbound.Level.Hints;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.MyLevels;

/// <summary>
/// What a player's map is built from: the road levels' pieces (the well timed by the level's clock), their
/// hints, the player's own hints, and a camera that may be left out: the level then puts one above the
/// player, as far right as keeps the map's left edge in view. Under every player's map lies a loss zone, so
/// a fall off the map ends the run even where its maker drew none.
/// </summary>
public static class MyLevelPieces
{
    /// <summary>How far above the player's cell the view starts when the map has no camera.</summary>
    public const float CameraAbovePlayer = 3f;

    public static LevelCatalogue For(GameWorld world, Joystick joystick, PlayerHud hud, LevelClock clock)
    {
        var sprites = GameContent.Sprites;
        return LevelBasics.RoadPieces(world, joystick, hud, clock)
            .WithHints(world, sprites)
            .WithCustomHints()
            .Override(CustomPieces.Camera, (w, values, cell) => LevelCamera.Place(w, values, cell, sprites));
    }

    /// <summary>How far under the map's bottom row the loss zone lies, and how far past its sides it reaches.</summary>
    public const float FallDepth = 3f;

    public const string FallZoneName = "FallZone";

    /// <summary>A camera above the player for a map that places none.</summary>
    public static void CameraIfNone(GameWorld world, CustomMap map)
    {
        if (world.Find(LevelCamera.Name) is not null) return;
        var start = PlayerCell(map.Map);
        var values = new LegendEntry('C', CustomPieces.Camera, [], map.Source, 0, 0);
        LevelCamera.Place(world, values, start + new Vector2(0f, CameraAbovePlayer), GameContent.Sprites);
        var camera = world.Find(LevelCamera.Name)!;
        var left = map.Map.Origin.X + (camera.Get<Camera>()?.HalfWidth ?? 0f);
        var p = camera.Position;
        if (p.X < left) camera.Position = new Vector3(left, p.Y, p.Z);
    }

    /// <summary>The loss zone under the whole map.</summary>
    public static void FallZone(GameWorld world, LevelMap map)
    {
        var zone = world.CreateObject(FallZoneName);
        zone.Position = new Vector3(map.Origin.X + map.Width / 2f, map.Origin.Y - FallDepth, 0f);
        zone.Add(new BoxCollider { Size = new Vector2(map.Width + 2f * FallDepth, 1f), IsTrigger = true });
        zone.Add(new YouLooseScript());
    }

    private static Vector2 PlayerCell(LevelMap map)
    {
        for (var row = 0; row < map.Height; row++)
            for (var column = 0; column < map.Width; column++)
                if (map.EntryAt(column, row)?.Template == CustomPieces.Player) return map.Origin + new Vector2(column, row);
        throw new InvalidOperationException($"{map.Source} has no player, which its check should have refused");
    }
}
