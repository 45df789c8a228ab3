using System.Numerics;
using Wellbound.Level.Flow;
using Wellbound.Level.Hints;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Scenes;

namespace Wellbound.MyLevels;

/// <summary>
/// What a player's map is built from: the road levels' pieces (the well timed by the level's clock), their
/// hints, the player's own hints, and a camera that may be left out: the level then puts one above the player.
/// </summary>
public static class MyLevelPieces
{
    /// <summary>How far above the player's cell the view starts when the map has no camera.</summary>
    public const float CameraAbovePlayer = 3f;

    public static LevelCatalogue For(GameWorld world, Joystick joystick, LevelClock clock)
    {
        var sprites = GameContent.Sprites;
        return LevelBasics.RoadPieces(world, joystick, clock)
            .WithHints(world, sprites)
            .WithCustomHints()
            .Override(CustomPieces.Camera, (w, values, cell) => LevelCamera.Place(w, values, cell, sprites));
    }

    /// <summary>A camera above the player for a map that places none.</summary>
    public static void CameraIfNone(GameWorld world, CustomMap map)
    {
        if (world.Find(LevelCamera.Name) is not null) return;
        var start = PlayerCell(map.Map);
        var values = new LegendEntry('C', CustomPieces.Camera, [], map.Source, 0, 0);
        LevelCamera.Place(world, values, start + new Vector2(0f, CameraAbovePlayer), GameContent.Sprites);
    }

    private static Vector2 PlayerCell(LevelMap map)
    {
        for (var row = 0; row < map.Height; row++)
            for (var column = 0; column < map.Width; column++)
                if (map.EntryAt(column, row)?.Template == CustomPieces.Player) return map.Origin + new Vector2(column, row);
        throw new InvalidOperationException($"{map.Source} has no player, which its check should have refused");
    }
}
