using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Enemies.Cactus;

/// <summary>The legend's "Cactus": it stands on the floor of its cell; one template serves every cell.</summary>
public static class EnemyPiecesCactus
{
    public static LevelCatalogue WithCacti(this LevelCatalogue catalogue, SpriteLibrary sprites)
    {
        ObjectTemplate? template = null;
        return catalogue.Piece(CactusTemplate.Name, (world, values, cell) =>
        {
            values.OnlyKeys();
            template ??= CactusTemplate.Create(sprites);
            var placed = world.Spawn(template, new Vector3(cell.X + 0.5f, cell.Y, 0f));
            placed.Name = values.Template;
        });
    }
}
