using System.Numerics;
using Wellbound.Level.Flow;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Editor;

/// <summary>
/// The pieces of a test-play: those of a level, except that the well, the water and the loss zone end the
/// play and go back to the editor instead of storing a time or going to the menu.
/// </summary>
public static class TestPlayPieces
{
    public static LevelCatalogue For(LevelCatalogue pieces, SpriteLibrary sprites, TestPlayRun run) => pieces
        .Replace(WellPiece.Name, p => p with { Place = (world, values, cell) => Well(world, cell, sprites, run) })
        .Replace("Water", p => p with { Behaviour = (zone, values) => Exit(zone, values, "The player fell in the water.") })
        .Replace("LossZone", p => p with { Behaviour = (zone, values) => Exit(zone, values, "The player fell out of the level.") });

    private static void Exit(SceneObject zone, LegendEntry values, string what)
    {
        values.OnlyKeys();
        zone.Add(new TestPlayExit { What = what });
    }

    private static void Well(GameWorld world, Vector2 cell, SpriteLibrary sprites, TestPlayRun run)
    {
        var well = world.CreateObject(WellPiece.Name);
        well.Position = new Vector3(cell.X + 0.5f, cell.Y, 0f);
        Part(world, well, "WellBack", sprites.Get("well_back"), WellPiece.BackOrder);
        Part(world, well, "WellFront", sprites.Get("well_front"), WellPiece.FrontOrder);
        var check = world.CreateObject(WellPiece.CheckName, well);
        check.LocalPosition = new Vector3(0f, WellPiece.CheckHeight, 0f);
        well.Add(new TestPlayGoal { PlayerCheck = check, PlayerLayer = LayerMask.Layer(GameLayers.Player), Run = run });
    }

    private static void Part(GameWorld world, SceneObject well, string name, Sprite sprite, int order)
    {
        var part = world.CreateObject(name, well);
        part.LocalPosition = Vector3.Zero;
        part.Add(new SpriteRenderer { Sprite = sprite, Order = order });
    }
}
