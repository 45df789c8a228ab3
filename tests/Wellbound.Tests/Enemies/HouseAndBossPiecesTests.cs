/*
 * Builds small levels from text and checks that the legend's values arrive in the houses and
 * bosses. Build joins a legend and a map, parses them and builds them into a test host, with the
 * house and boss pieces added to the standard catalogue. The first test reads the values back from
 * the finished components; the second expects a refusal that names the value and the line.
 */
using Wellbound.Enemies.Bosses;
using Wellbound.Enemies.Houses;
using Wellbound.Maps;
using Wellbound.Platform.Hosting;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Enemies;

public class HouseAndBossPiecesTests
{
    /// <summary>
    /// Capital B and M carry values and small b and m are bare, so one map holds a configured and a
    /// default boss of each kind. The blank last line gives the text its final line break, without
    /// which "map" would join the entry before it.
    /// </summary>
    private const string Legend = """
        legend
        '#' Ground
        'C' Camera
        'P' Player
        'G' GhostHouse GhostSpeed=20
        'F' FireHouse
        'B' Boss Health=120 LaserDamage=10 Speed=2
        'M' Boss2 health=60 AttackTimer=0.8
        'b' Boss
        'm' Boss2

        """;


    private static GameHost Build(string legend, string map) => TestScene.Host(world =>
    {
        GameLayers.Define(world.Physics);
        // The joystick and the HUD have to exist first because the catalogue is made with them.
        var joystick = LevelControls.Create(world);
        var hud = PowerHud.Create(world);
        var catalogue = LevelPieces.Standard(joystick, GameContent.Sprites, GameContent.Sounds, clock: null, hud).WithHouses(GameContent.Sprites).WithBosses(GameContent.Sprites);
        // Trimming the map makes "end" follow its last row directly. "test" is the source name
        // that error messages show before the line number.
        new LevelBuilder(world, LevelMap.Parse(legend + "map\n" + map.TrimEnd() + "\nend\n", "test"), catalogue).Build();
    });

    [Fact]
    public void The_legend_s_values_reach_the_houses_and_the_bosses_and_what_it_leaves_out_keeps_the_defaults()
    {
        var host = Build(Legend, """
            ..C................................................
            .P...G.....F.....B..........M..........b.........m.
            ###################################################
            """);
        host.Step(2);
        var world = host.World;

        var ghostHouse = world.Find(HouseTemplates.GhostHouseName)!.Get<House1Script>()!;
        // Column 5 puts the house at x 5.5, the middle of its cell, and the ground row below lifts
        // it to y 1.
        Assert.Equal(new System.Numerics.Vector3(5.5f, 1f, 0f), ghostHouse.Object.Position);
        // The speed belongs to the ghost and not to the house, so one is spawned to read it.
        Assert.Equal(20f, world.Spawn(ghostHouse.Ghost!, ghostHouse.GhostPosition!.Position).Get<GhostScript>()!.Speed);
        var fireHouse = world.Find(HouseTemplates.FireHouseName)!.Get<House3Script>()!;
        // The house is in column 11, at x 11.5; the range runs from 5 units left of that to 10
        // right.
        Assert.Equal((6.5f, 21.5f), (fireHouse.minX, fireHouse.maxX));

        // Sorted from left to right, the boss with values comes first and the bare one second.
        var bosses = world.Objects.Where(o => o.Name == BossTemplates.BombBossName).Select(o => o.Get<BossDamageScript>()!).OrderBy(b => b.Object.Position.X).ToList();
        Assert.Equal((120f, 10f, 2f), (bosses[0].Health, bosses[0].LaserDamage, bosses[0].Speed));
        Assert.Equal((500f, 5f, 1f), (bosses[1].Health, bosses[1].LaserDamage, bosses[1].Speed));
        Assert.All(bosses, b => Assert.Same(world.FindWithTag("Player"), b.Target));

        var maceBosses = world.Objects.Where(o => o.Name == BossTemplates.MaceBossName).Select(o => o.Get<BossScript2>()!).OrderBy(b => b.Object.Position.X).ToList();
        // AttackTimer arrives as CurrentAttackTimer, and Speed, which the entry leaves out, stays
        // at 80.
        Assert.Equal((60, 5, 0.8f, 80f), (maceBosses[0].health, maceBosses[0].LaserDamage, maceBosses[0].CurrentAttackTimer, maceBosses[0].Speed));
        Assert.Equal((200, 5, 0.3f, 80f), (maceBosses[1].health, maceBosses[1].LaserDamage, maceBosses[1].CurrentAttackTimer, maceBosses[1].Speed));
        Assert.DoesNotContain(world.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are a misspelt name, a fraction for a whole number, and a value that belongs to
    /// another piece.
    /// </summary>
    [Theory]
    [InlineData("'x' Boss Heath=10", "\"Heath\" is not a value of Boss")]
    [InlineData("'x' Boss2 health=12.5", "health=12.5 is not a whole number")]
    [InlineData("'x' FireHouse GhostSpeed=3", "\"GhostSpeed\" is not a value of FireHouse")]
    public void A_value_the_piece_does_not_take_is_refused_with_its_line(string entry, string reason)
    {
        var error = Assert.Throws<LevelMapException>(() => Build("legend\n'#' Ground\n'C' Camera\n'P' Player\n" + entry + "\n", "C.....\nP..x..\n######\n"));

        Assert.Contains(reason, error.Message);
        // The entry is the fifth line, after "legend" and the ground, camera and player entries.
        Assert.Contains("test:5", error.Message);
    }
}
