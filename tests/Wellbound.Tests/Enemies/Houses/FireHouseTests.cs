/*
 * Checks the fire house's bursts of fireballs, what ends them, and what a single fireball does
 * when it meets the ground or the player. A burst starts with the player inside the house and
 * stops when something leaves it. NotingHouse swaps the fireball for a template that notes where
 * it was spawned, for the tests that look at places and counts; the others use real fireballs. The
 * last test puts the real player under one, to bring lives into it.
 */
using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Enemies.Houses;
using Wellbound.Level;
using Wellbound.Level.Sound;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Scenes;
using Wellbound.Tests.Player;

namespace Wellbound.Tests.Enemies.Houses;

public class FireHouseTests
{
    private const string Fireball = HouseTemplates.FireballName + "(Clone)";

    /// <summary>
    /// The notes go to the caller's list, and since nothing real falls, no fireball can end the
    /// burst by burning out in the house.
    /// </summary>
    private static House3Script NotingHouse(GameWorld world, Vector2 cell, List<Vector3> drops)
    {
        var house = HouseTemplates.FireHouse(world, cell, HouseTemplates.Fireball(GameContent.Sprites), GameContent.Sprites).Get<House3Script>()!;
        house.FireBalls = SpawnNote.Template(drops);
        return house;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(8f)]
    public void Fireballs_fall_in_pairs_from_height_five_whatever_the_height_of_the_house(float houseY)
    {
        var drops = new List<Vector3>();
        var f = TrapField.Create(w =>
        {
            NotingHouse(w, new Vector2(19.5f, houseY), drops);
            TrapField.StandIn(w, new Vector2(20f, houseY + 0.1f));
        });
        f.Host.Step(120);

        Assert.True(drops.Count >= 2 * 10, $"only {drops.Count} fireballs in two seconds");
        // Both of a pair fall together, so the count is even at whatever frame it is read.
        Assert.Equal(0, drops.Count % 2);
        for (var i = 0; i < drops.Count; i += 2)
        {
            Assert.Equal(new Vector3(22f, 5f, 0f), drops[i]);
            Assert.InRange(drops[i + 1].X, 15f, 30f);
            Assert.Equal(5f, drops[i + 1].Y);
            Assert.Equal(0f, drops[i + 1].Z);
        }
        Assert.Contains(f.World.Audio.Played, p => p.Source == nameof(SoundManager.FireBall_Fx));
    }

    [Fact]
    public void Anything_leaving_the_fire_house_stops_every_chain_while_the_player_stays_inside()
    {
        var drops = new List<Vector3>();
        SceneObject? crate = null;
        var f = TrapField.Create(w =>
        {
            NotingHouse(w, new Vector2(9.5f, 0f), drops);
            crate = w.CreateObject("Crate");
            crate.Position = new Vector3(9f, 0.1f, 0f);
            // Without gravity the crate stays inside until the test moves it.
            crate.Add(new PhysicsBody { GravityScale = 0f });
            crate.Add(new BoxCollider { Size = new Vector2(0.4f, 0.4f), IsTrigger = true });
        });
        // The crate gets five frames to be inside before the player arrives and the burst begins.
        f.Host.Step(5);
        TrapField.StandIn(f.World, new Vector2(10f, 0.1f));
        f.Host.Step(30);
        Assert.NotEmpty(drops);

        crate!.Position = new Vector3(-20f, 0.1f, 0f);
        // One step is enough for the house to notice that the crate has gone; two more seconds
        // then bring no drop.
        f.PhysicsSteps();
        var atLeave = drops.Count;
        f.Host.Step(120);

        Assert.Equal(atLeave, drops.Count);
        Assert.Equal(10f, f.Player.Position.X, 0.01f);
    }

    [Fact]
    public void The_fire_house_ends_its_own_burst_when_its_first_near_fireball_burns_out_on_its_doorstep()
    {
        // The player stays put here, so what leaves is the fireball itself: it vanishes inside the
        // house, and that counts as an exit.
        var f = TrapField.Create(w => HouseTemplates.FireHouse(w, new Vector2(9.5f, 0f), HouseTemplates.Fireball(GameContent.Sprites), GameContent.Sprites));
        TrapField.StandIn(f.World, new Vector2(10f, 0.1f));
        f.Host.Step(20);
        Assert.True(f.Count(Fireball) > 0);

        // Four seconds let the fireballs already in the air burn out too, while a burst still
        // running would leave some.
        f.Host.Step(240);
        Assert.Equal(0, f.Count(Fireball));
        Assert.Equal(10f, f.Player.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fireball_burns_out_on_the_ground_or_on_the_player_and_only_the_player_unlocks_burned(bool overPlayer)
    {
        var f = TrapField.Create(w => TrapField.StandIn(w, new Vector2(0f, 0.5f)));
        var fireball = f.World.Spawn(HouseTemplates.Fireball(GameContent.Sprites), new Vector3(overPlayer ? 0f : 5f, 4f, 0f));

        Assert.True(f.Host.StepUntil(() => fireball.IsDestroyed, 180));
        Assert.Equal(overPlayer, f.Unlocked(FireballScript.Achievement));
        Assert.True(fireball.Position.Y > (overPlayer ? 1f : 0f));
    }

    [Fact]
    public void A_fireball_on_the_real_player_costs_a_spare_life_and_unlocks_burned_all_the_same()
    {
        var f = PlayerFixture.Create(w => AchievementManagerPrefab.Create(w), lives: 2f).Settled();
        var fireball = f.World.Spawn(HouseTemplates.Fireball(GameContent.Sprites), new Vector3(0f, 4f, 0f));

        Assert.True(f.Host.StepUntil(() => fireball.IsDestroyed, 180));
        // The player starts with 2 lives and the fireball takes one; the count is kept in the
        // preferences as a float.
        Assert.Equal(1f, f.World.Prefs.GetFloat(PrefKeys.PlayerCount));
        var registry = f.World.Instance<Wellbound.Achievements.AchievementManager>()!;
        Assert.True(registry.States[registry.FindAchievementIndex(FireballScript.Achievement)].Achieved);
    }
}
