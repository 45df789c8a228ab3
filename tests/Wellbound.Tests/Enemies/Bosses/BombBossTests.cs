using System.Numerics;
using Wellbound.Enemies.Bosses;
using Wellbound.Platform.Core;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Tests.Enemies.Bosses;

public class BombBossTests
{
    private const string Bomb = BossProjectiles.BombName + "(Clone)";

    // Far behind the boss: out of its sight and of its bombs' windows, so the boss stands and takes the hits.
    private static readonly Vector2 BehindTheBoss = new(40f, 0.1f);

    private static BossDamageScript Boss(GameWorld world, float x, BossDamageScript? boss = null, Vector2? target = null)
    {
        var obj = BossTemplates.BombBoss(world, new Vector2(x - 0.5f, TrapField.FloorTop), boss ?? new BossDamageScript(), BossProjectiles.Bomb(GameContent.Sprites), GameContent.Sprites);
        obj.Position = new Vector3(x, TrapField.FloorTop, 0f);
        obj.Add(new StepProbe());
        if (target is { } at) TrapField.StandIn(world, at);
        return obj.Get<BossDamageScript>()!;
    }

    private static float PlayerCheckX(float bossX) => bossX + BossTemplates.PlayerCheck.X;

    [Theory]
    [InlineData(9.9f, 1)]
    [InlineData(10f, 0)]
    [InlineData(9.8f, 0)]
    [InlineData(4.9f, 1)]
    [InlineData(5f, 0)]
    [InlineData(4.8f, 0)]
    [InlineData(2.4f, 1)]
    [InlineData(2.5f, 0)]
    [InlineData(2.3f, 0)]
    [InlineData(7f, 0)]
    public void A_bomb_drops_only_strictly_inside_the_three_windows_right_of_the_target(float rightOfTarget, int bombs)
    {
        var f = TrapField.Create(w =>
        {
            TrapField.StandIn(w, new Vector2(0f, 20f));
            Boss(w, rightOfTarget);
        });
        f.PhysicsSteps();

        Assert.Equal(bombs, f.Count(Bomb));
    }

    [Fact]
    public void A_boss_walking_through_a_window_drops_a_bomb_on_every_step_it_spends_inside()
    {
        var drops = new List<Vector3>();
        // The template notes each spawn position instead of making a real bomb, so no drop can
        // remove another and the list keeps them all.
        WalkThroughWindow(new ObjectTemplate(BossProjectiles.BombName, o => o.Add(new SpawnNote { Into = drops })));

        // The window is 0.2 units wide and the boss walks about 0.02 a step, which makes roughly
        // ten drops; the range allows for where the steps happen to fall.
        Assert.InRange(drops.Count, 9, 12);
    }

    [Fact]
    public void The_bombs_of_one_window_go_out_on_the_first_so_one_lies_there()
    {
        var f = WalkThroughWindow(BossProjectiles.Bomb(GameContent.Sprites));
        // Ten more frames let the last bombs dropped in the window meet the first one, so the
        // count is taken after they have gone out.
        f.Host.Step(10);

        Assert.Equal(1, f.Count(Bomb));
    }

    private static TrapField WalkThroughWindow(ObjectTemplate bomb)
    {
        BossDamageScript? boss = null;
        var f = TrapField.Create(w =>
        {
            boss = Boss(w, 10.3f);
            boss.Bomb = bomb;
            // Disabled so that Target stays on the object made below instead of following the
            // player; the window distances are then measured from that object.
            boss.Object.Get<BossTargetLink>()!.Enabled = false;
            var target = w.CreateObject("Target");
            boss.Target = target;
            TrapField.StandIn(w, new Vector2(PlayerCheckX(10.3f) - 7f, 0.1f));
        });
        Assert.True(f.Host.StepUntil(() => boss!.Object.Position.X < 9.7f, 120));
        return f;
    }

    [Theory]
    [InlineData(3f, 1, false)]
    [InlineData(7f, -1, true)]
    [InlineData(12f, 0, false)]
    public void The_boss_backs_off_from_a_close_player_advances_on_a_farther_one_and_idles_beyond_sight(float distance, int way, bool run)
    {
        BossDamageScript? boss = null;
        var f = TrapField.Create(w =>
        {
            boss = Boss(w, 20f);
            TrapField.StandIn(w, new Vector2(PlayerCheckX(20f) - distance, 0.1f));
        });
        // The first ten steps let the boss settle into its walk; the next ten are measured.
        f.PhysicsSteps(10);
        var x = boss!.Object.Position.X;
        f.PhysicsSteps(10);
        var moved = boss.Object.Position.X - x;

        // Drift below 0.01 units counts as standing still, since even a tiny leftover would
        // otherwise give a sign of 1 or -1.
        Assert.Equal(way, MathF.Abs(moved) < 0.01f ? 0 : MathF.Sign(moved));
        if (way != 0) Assert.InRange(MathF.Abs(moved), 0.15f, 0.21f);
        Assert.Equal(run, boss.anim!.GetBool("Run"));
        Assert.Equal(distance < 10f, boss.IsPlayer); // the boss sees 10 units ahead
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void The_jump_check_sees_a_player_in_the_air_but_not_one_standing_on_the_boss_s_ground(float raised, bool seen)
    {
        BossDamageScript? boss = null;
        var f = TrapField.Create(w =>
        {
            boss = Boss(w, 40f);
            // About 35 units from the boss, well beyond its 10 units of sight, so the jump flag is
            // tested apart from seeing the player ahead.
            TrapField.StandIn(w, new Vector2(5f, raised + 0.01f), height: 1.3f);
        });
        f.PhysicsSteps(5);

        Assert.Equal(seen, boss!.IsPlayerJump);
        Assert.Equal(seen, boss.anim!.GetBool("Jump"));
        Assert.Equal(seen, boss.Object.Position.Y > 0.1f);
    }

    /// <summary>
    /// Health starts at 500 and a laser takes 5. Hit 90 leaves 50, which is not yet below the
    /// limit, hit 91 leaves 45 and stuns, and hit 99 leaves 5; hence 90 hit states and 9 stun
    /// states.
    /// </summary>
    [Fact]
    public void With_the_defaults_the_boss_reels_below_fifty_health_and_dies_on_the_hundredth_hit()
    {
        BossDamageScript? boss = null;
        var f = TrapField.Create(w => boss = Boss(w, 10f, target: BehindTheBoss));
        var probe = boss!.Get<StepProbe>()!;
        f.PhysicsSteps(5);

        for (var hit = 1; hit <= 99; hit++) Hit(f, boss);
        Assert.Equal(Enumerable.Repeat(BossDamageScript.GotHitState, 90).Concat(Enumerable.Repeat(BossDamageScript.StunState, 9)), probe.StatesAfterHits);
        Assert.Equal(5f, boss.Health);
        Assert.True(boss.Stunned);
        Assert.False(boss.anim!.GetBool("Dead"));

        Hit(f, boss);
        var killedAt = f.Host.Clock.Now;
        // The killing hit still finds the boss in its stun state: the Dead flag is set at once,
        // but the animator shows Death one frame later.
        Assert.Equal(BossDamageScript.StunState, probe.StatesAfterHits[^1]);
        Assert.True(boss.anim.GetBool("Dead"));
        Assert.Equal(0, f.Count(LaserTemplate.Name + "(Clone)"));
        f.Host.Step(1);
        Assert.Equal(BossAnimators.Death, boss.anim.CurrentState);
        Assert.True(f.Host.StepUntil(() => boss.IsDestroyed, 100));
        // A dead boss is gone 1.5 s later.
        Assert.InRange(f.Host.Clock.Now - killedAt, 1.5f - 0.04f, 1.5f + 0.04f);
    }

    /// <summary>
    /// Health goes 500, 400, 300, 200, 100, 0, so it skips the stretch between 0 and 50 where the
    /// boss would be stunned; zero itself does not set Stunned.
    /// </summary>
    [Fact]
    public void A_laser_damage_of_a_hundred_kills_on_the_fifth_hit_without_ever_stunning()
    {
        BossDamageScript? boss = null;
        var f = TrapField.Create(w => boss = Boss(w, 10f, new BossDamageScript { LaserDamage = 100f }, BehindTheBoss));
        var probe = boss!.Get<StepProbe>()!;
        f.PhysicsSteps(5);

        for (var hit = 1; hit <= 5; hit++) Hit(f, boss);

        Assert.Equal(Enumerable.Repeat(BossDamageScript.GotHitState, 5), probe.StatesAfterHits);
        Assert.False(boss.Stunned);
        Assert.Equal(0f, boss.Health);
        Assert.True(boss.anim!.GetBool("Dead"));
        Assert.True(f.Host.StepUntil(() => boss.IsDestroyed, 100));
    }

    [Fact]
    public void A_bomb_lies_where_it_meets_the_ground_until_it_bursts()
    {
        var f = TrapField.Create(_ => { });
        var bomb = f.World.Spawn(BossProjectiles.Bomb(GameContent.Sprites), new Vector3(3f, 1f, 0f));
        // Forty frames are enough for the bomb to land; the equality below then shows that it does
        // not creep or roll for forty more.
        f.Host.Step(40);
        var lying = bomb.Position;
        f.Host.Step(40);

        Assert.Equal(lying, bomb.Position);
        // A bomb's radius is 0.3 units: it lies with its centre that high over the ground, give or take its sinking in.
        Assert.InRange(lying.Y, 0.3f - 0.15f, 0.3f);
        Assert.True(f.Host.StepUntil(() => bomb.IsDestroyed, 60));
        Assert.InRange(f.Host.Clock.Now, 1.8f, 2f);
    }

    /// <summary>One laser inside the boss's hide, through its trigger; it is used up by the end of the frame.</summary>
    internal static void Hit(TrapField f, Component boss)
    {
        // Placed 1.2 units above the boss's current position, the laser overlaps the trigger from
        // the start, so one step is enough. Checking that it is gone makes one call exactly one
        // hit, with no laser left to strike again.
        var laser = f.Laser(boss.Object.Position + new Vector3(0f, 1.2f, 0f));
        f.PhysicsSteps();
        Assert.True(laser.IsDestroyed);
    }
}
