using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;

namespace Wellbound.FallingItems;

/// <summary>
/// The falling-items level's own legend templates: the spawner, placed at the height the items start from
/// (its optional minX and maxX set the band they fall across), and the collector, a solid strip of
/// width= cells from its cell rightwards that takes away every item reaching it.
/// </summary>
public static class FallingItemPieces
{
    public const string SpawnerName = "Spawner";
    public const string CollectorName = "Collector";

    public static LevelCatalogue AddTo(LevelCatalogue catalogue, SpriteLibrary sprites) => catalogue
        .Piece(SpawnerName, (world, values, cell) => PlaceSpawner(world, values, cell, sprites), once: true)
        .Piece(CollectorName, PlaceCollector, once: true);

    private static void PlaceSpawner(GameWorld world, LegendEntry values, Vector2 cell, SpriteLibrary sprites)
    {
        values.OnlyKeys("minX", "maxX");
        var obj = world.CreateObject(SpawnerName);
        obj.Position = new Vector3(cell.X + 0.5f, cell.Y + 0.5f, 0f);
        var spawner = FallingItemTemplates.Fill(new SpawnScript(), sprites);
        spawner.minX = values.Float("minX", spawner.minX);
        spawner.maxX = values.Float("maxX", spawner.maxX);
        obj.Add(spawner);
    }

    private static void PlaceCollector(GameWorld world, LegendEntry values, Vector2 cell)
    {
        values.OnlyKeys("width");
        var width = values.Float("width", 1f);
        var obj = world.CreateObject(CollectorName);
        obj.Layer = ItemLayers.Collector;
        obj.Position = new Vector3(cell.X + width / 2f, cell.Y + 0.5f, 0f);
        obj.Add(new BoxCollider { Size = new Vector2(width, 1f) });
        obj.Add(new CollectorScript());
    }
}
