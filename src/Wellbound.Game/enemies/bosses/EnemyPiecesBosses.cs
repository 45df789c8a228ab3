/*
 * Registers two piece builders on a level catalogue and returns it for chaining. The projectile
 * templates are made once, at registration, and captured by the builders, so bosses of a kind
 * share one. Each builder run checks the legend keys, fills a new boss component from the values,
 * then passes it to BossTemplates, which assembles the object around it.
 */
using Wellbound.Maps;
using Wellbound.Platform.Rendering;

namespace Wellbound.Enemies.Bosses;

/// <summary>
/// The bosses as level pieces, each standing on its cell: <c>Boss [Speed= Health= LaserDamage=]</c> and
/// <c>Boss2 [Speed= health= LaserDamage= AttackTimer=]</c>; a value left out keeps the component's default.
/// </summary>
public static class EnemyPiecesBosses
{
    public static LevelCatalogue WithBosses(this LevelCatalogue catalogue, SpriteLibrary sprites)
    {
        var bomb = BossProjectiles.Bomb(sprites);
        var mace = BossProjectiles.Mace(sprites);
        return catalogue
            .Piece(BossTemplates.BombBossName, (world, values, cell) =>
            {
                values.OnlyKeys(nameof(BossScript.Speed), nameof(BossDamageScript.Health), nameof(BossDamageScript.LaserDamage));
                var boss = new BossDamageScript();
                // The new component's own value is the fallback, so defaults live only in the
                // component class.
                boss.Speed = values.Float(nameof(boss.Speed), boss.Speed);
                boss.Health = values.Float(nameof(boss.Health), boss.Health);
                boss.LaserDamage = values.Float(nameof(boss.LaserDamage), boss.LaserDamage);
                BossTemplates.BombBoss(world, cell, boss, bomb, sprites);
            })
            .Piece(BossTemplates.MaceBossName, (world, values, cell) =>
            {
                values.OnlyKeys(nameof(BossScript2.Speed), nameof(BossScript2.health), nameof(BossScript2.LaserDamage), nameof(BossScript2.AttackTimer));
                var boss = new BossScript2();
                boss.Speed = values.Float(nameof(boss.Speed), boss.Speed);
                // This key is lower-case "health", unlike the bomb boss's "Health", because nameof
                // follows each field's spelling.
                boss.health = WholeNumber(values, nameof(boss.health), boss.health);
                boss.LaserDamage = WholeNumber(values, nameof(boss.LaserDamage), boss.LaserDamage);
                boss.AttackTimer = values.Float(nameof(boss.AttackTimer), boss.AttackTimer);
                BossTemplates.MaceBoss(world, cell, boss, mace, sprites);
            });
    }

    private static int WholeNumber(LegendEntry values, string key, int fallback)
    {
        // Read as a float, so 2.5 is caught by the rounding test instead of being truncated to 2.
        var f = values.Float(key, fallback);
        if (f == MathF.Round(f) && MathF.Abs(f) <= int.MaxValue / 2) return (int)f;
        // Finds the written value for its column; NaN or a magnitude above about 1.07 billion also
        // ends here.
        foreach (var v in values.Values)
            if (v.Key == key) throw new LevelMapException(values.Source, values.Line, v.Column, $"{key}={v.Text} is not a whole number");
        return fallback;
    }
}
