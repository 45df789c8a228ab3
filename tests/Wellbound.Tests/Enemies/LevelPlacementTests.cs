/*
 * Checks the placement of enemies in the levels in two ways, by reading the maps and by playing
 * one of them. The first test scans each cell of a level, gathers the columns of the expected
 * templates and compares them with the column of the well. The second loads level 2 in a full game
 * host, attaches the scripted input of BossStretch and steps until the scene changes. It depends
 * on the fixed seed and on the script's timing, so moving anything in that stretch can break it.
 */
using Wellbound.Enemies.Bosses;
using Wellbound.Enemies.Houses;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Scenes;

namespace Wellbound.Tests.Enemies;

public class LevelPlacementTests
{
    /// <summary>From the top of the tallest pillar before the boss stretch to the well, on the shots laid on the pillars.</summary>
    private const string BossStretch = """
        5 warp 236.5 2.7
        7 warp 236.5 2.7
        9 warp 236.5 2.7
        12 stick 0.5
        30 press Jump           # over to the last pillar, taking the shots on both tops
        104 press Jump          # down onto the ledge
        172 stick 0
        190 press Shoot         # three shots bring the bomb boss down
        193 press Shoot
        196 press Shoot
        320 stick 1             # run under the mace boss as it leaps
        455 press Jump          # the last pool, by its platform
        500 press Jump
        598 stick 0
        599 hold Sit            # and into the well
        """;


    [Theory]
    [InlineData("level1.txt", new[] { HouseTemplates.GhostHouseName })]
    [InlineData("level2.txt", new[] { HouseTemplates.FireHouseName, HouseTemplates.GhostHouseName, BossTemplates.BombBossName, BossTemplates.MaceBossName })]
    public void Each_level_holds_its_houses_and_bosses_once_each_and_all_before_its_well(string map, string[] pieces)
    {
        var level = GameContent.Level(map);
        var columns = new Dictionary<string, List<int>>();
        var well = -1;
        for (var row = 0; row < level.Height; row++)
            for (var column = 0; column < level.Width; column++)
            {
                // A cell without an entry gives null and matches neither branch.
                var template = level.EntryAt(column, row)?.Template;
                if (template == "Well") well = column;
                else if (template is not null && pieces.Contains(template))
                {
                    columns.TryAdd(template, new List<int>());
                    columns[template].Add(column);
                }
            }

        // Only templates that were found get a key, so a missing piece shows up here and a
        // repeated one as a second column below.
        Assert.Equal(pieces.Order(), columns.Keys.Order());
        Assert.All(columns.Values, c => Assert.Single(c));
        // Without a well the column stays -1, and every piece then fails this check.
        Assert.All(columns.Values, c => Assert.True(c[0] < well, $"column {c[0]} is not before the well at {well}"));
    }

    [Fact]
    public void The_boss_stretch_of_level_2_is_cleared_by_shooting_the_bomb_boss_and_running_under_the_leaping_mace_boss()
    {
        var host = new GameHost(new WorldOptions { Seed = 1 }, WellboundGame.RegisterScenes);
        host.Load(SceneNames.Level2);
        // Both bosses are looked up before the run, so their state can still be read after one is
        // destroyed.
        var bombBoss = host.World.Find(BossTemplates.BombBossName)!;
        var maceBoss = host.World.Find(BossTemplates.MaceBossName)!;
        ReplayPlayer.Attach(host, ReplayScript.Parse(BossStretch));

        Assert.True(host.StepUntil(() => host.World.Scenes.Current != SceneNames.Level2 || bombBoss.IsDestroyed, 400), "the bomb boss still stands");
        // The mace boss must still have health, which shows that the run passed it rather than
        // killed it.
        Assert.True(maceBoss.Get<BossScript2>()!.health > 0);
        Assert.True(host.StepUntil(() => host.World.Scenes.Current != SceneNames.Level2, 400),
            $"the run stopped at {host.World.FindWithTag("Player")?.Position}");
        // Any change of scene ends the wait above, so the scene's name is what tells a win from
        // another way out.
        Assert.Equal(SceneNames.YouWinLevel2, host.World.Scenes.Current);
    }
}
