using Wellbound.Maps;
using Wellbound.Platform.Rendering;

namespace Wellbound.Enemies.Houses;

/// <summary>
/// The trap houses as level pieces, each standing on its cell: <c>GhostHouse [GhostSpeed=]</c> and
/// <c>FireHouse</c>; a value left out keeps the component's default.
/// </summary>
public static class EnemyPiecesHouses
{
    public static LevelCatalogue WithHouses(this LevelCatalogue catalogue, SpriteLibrary sprites)
    {
        var fireball = HouseTemplates.Fireball(sprites);
        return catalogue
            .Piece(HouseTemplates.GhostHouseName, (world, values, cell) =>
            {
                values.OnlyKeys("GhostSpeed");
                var ghost = GhostTemplate.Create(sprites, values.Float("GhostSpeed", GhostScript.DefaultSpeed));
                HouseTemplates.GhostHouse(world, cell, ghost, sprites);
            })
            .Piece(HouseTemplates.FireHouseName, (world, values, cell) =>
            {
                values.OnlyKeys();
                HouseTemplates.FireHouse(world, cell, fireball, sprites);
            });
    }
}
