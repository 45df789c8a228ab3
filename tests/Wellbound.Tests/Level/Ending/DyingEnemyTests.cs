using System.Numerics;
using Wellbound.Controls;
using Wellbound.Enemies;
using Wellbound.Enemies.Bosses;
using Wellbound.Enemies.Houses;
using Wellbound.Enemies.Wolves;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Level.Ending;

/// <summary>
/// On the shipped levels, an enemy that a laser has started killing goes on through its death but costs
/// no life when the player runs into it (one not shot still does), and a laser that meets a danger it
/// cannot hurt throws a spark.
/// </summary>
public class DyingEnemyTests
{

    public static TheoryData<string, string, bool> Enemies => new()
    {
        { "Level1", "wolf", true }, { "Level1", "wolf", false },
        { "Level1", "stone wolf", true }, { "Level1", "stone wolf", false },
        { "Level1", "ghost", true }, { "Level1", "ghost", false },
        { "Level2", "bomb boss", true }, { "Level2", "bomb boss", false },
        { "Level2", "mace boss", true }, { "Level2", "mace boss", false },
    };

    [Theory]
    [MemberData(nameof(Enemies))]
    public void A_dying_enemy_costs_no_life(string level, string kind, bool shot)
    {
        var host = Level(level);
        var enemy = Enemy(host, kind);
        if (shot)
        {
            Shoot(host, enemy);
            Assert.False(Target(enemy).HurtByLaser(host.World.CreateObject("AnotherLaser")));
        }
        var at = enemy.Position;
        host.Warp(at.X, at.Y);
        host.Step(3);

        var lives = host.World.Prefs.GetFloat(PrefKeys.PlayerCount);
        if (shot) Assert.Equal(2f, lives);
        else Assert.True(lives < 2f, $"a living {kind} took no life");
    }

    [Theory]
    [InlineData("spiked block", true)]
    [InlineData("dying wolf", true)]
    [InlineData("living wolf", false)]
    public void A_laser_throws_a_spark_only_on_what_it_cannot_hurt(string what, bool spark)
    {
        var host = Level(what == "spiked block" ? "Level2" : "Level1");
        var target = what == "spiked block" ? host.World.Find("SpikedBlock")! : Enemy(host, "wolf");
        if (what == "dying wolf") Shoot(host, target);
        host.Step(10);
        Assert.Null(host.World.Find(LaserSparkTemplate.Name + "(Clone)"));

        Shoot(host, target);
        Assert.Equal(spark, host.World.Find(LaserSparkTemplate.Name + "(Clone)") is not null);
    }

    private static GameHost Level(string level)
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        PlayerOptions.In(host.World).Change(o => o with { Hints = false });
        host.World.Prefs.SetFloat(PrefKeys.PlayerCount, 2f);
        host.Load(level);
        host.Step(2);
        return host;
    }

    private static SceneObject Enemy(GameHost host, string kind)
    {
        var world = host.World;
        switch (kind)
        {
            case "wolf": return world.FindComponent<WolfScript>()!.Object;
            case "stone wolf": return world.FindComponent<WolfScript2>()!.Object;
            case "ghost":
                // A slow one (a second to close in), so a bolt sent at it meets it.
                var ghost = world.Spawn(GhostTemplate.Create(GameContent.Sprites, 50f), new Vector3(12f, 4f, 0f));
                host.Step(1);
                return ghost;
            case "bomb boss":
                var bomber = world.FindComponent<BossDamageScript>()!;
                bomber.Health = bomber.LaserDamage;
                return bomber.Object;
            default:
                var thrower = world.FindComponent<BossScript2>()!;
                thrower.health = thrower.LaserDamage;
                return thrower.Object;
        }
    }

    private static ILaserTarget Target(SceneObject enemy) => enemy.Get<ILaserTarget>()!;

    /// <summary>A bolt of the player's own laser, sent from the middle of <paramref name="target"/>'s collider.</summary>
    private static void Shoot(GameHost host, SceneObject target)
    {
        var laser = host.Player().Get<PlayerLaser>()!.Laser!;
        var middle = target.Get<Collider>()!.Bounds.Centre;
        host.World.Spawn(laser, new Vector3(middle.X, middle.Y, 0f)).Get<LaserScript>()!.speed = 0f;
        host.Step(2);
    }
}
