using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Enemies.Wolves;

/// <summary>
/// The legend's wolves: "Wolf" (Speed, units a second), "StoneWolf" (Speed and RunSpeed,
/// factors of the step; AttackTimer, seconds between stones), "WolfKicker" (StoneSpeed, units a second
/// toward the player). Each stands on the floor of its cell; one template serves every
/// cell of a legend line.
/// </summary>
public static class EnemyPiecesWolves
{
    public const float DefaultKickSpeed = 7f;

    public static LevelCatalogue WithWolves(this LevelCatalogue catalogue, SpriteLibrary sprites)
    {
        var made = new Dictionary<LegendEntry, ObjectTemplate>();
        ObjectTemplate For(LegendEntry values, Func<ObjectTemplate> make) =>
            made.TryGetValue(values, out var t) ? t : made[values] = make();

        return catalogue
            .Piece(WolfTemplates.WalkerName, (world, values, cell) =>
            {
                values.OnlyKeys("Speed");
                var template = For(values, () => WolfTemplates.Walker(sprites, values.Float("Speed", WolfScript.DefaultSpeed)));
                Place(world, template, values, cell, 0f);
            })
            .Piece(WolfTemplates.ThrowerName, (world, values, cell) =>
            {
                values.OnlyKeys("Speed", "RunSpeed", "AttackTimer");
                var template = For(values, () => WolfTemplates.Thrower(sprites,
                    values.Float("Speed", WolfScript2.DefaultSpeed),
                    values.Float("RunSpeed", WolfScript2.DefaultRunSpeed),
                    values.Float("AttackTimer", WolfScript2.DefaultAttackTimer)));
                Place(world, template, values, cell, 0f);
            })
            .Piece(WolfTemplates.KickerName, (world, values, cell) =>
            {
                values.OnlyKeys("StoneSpeed");
                var template = For(values, () => WolfTemplates.Kicker(sprites, values.Float("StoneSpeed", DefaultKickSpeed)));
                Place(world, template, values, cell, WolfTemplates.KickerMiddle);
            });
    }

    private static void Place(GameWorld world, ObjectTemplate template, LegendEntry values, Vector2 cell, float height)
    {
        var placed = world.Spawn(template, new Vector3(cell.X + 0.5f, cell.Y + height, 0f));
        placed.Name = values.Template;
    }
}
