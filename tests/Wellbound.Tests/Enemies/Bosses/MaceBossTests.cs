using System.Numerics;
using Wellbound.Enemies.Bosses;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Scenes;

namespace Wellbound.Tests.Enemies.Bosses;

public class MaceBossTests
{
    private const string Mace = BossProjectiles.MaceName + "(Clone)";

    /// <summary>
    /// The tests treat x as the boss's position; the template is given the cell corner, half a unit
    /// to the left.
    /// </summary>
    private static BossScript2 Boss(GameWorld world, float x)
    {
        var obj = BossTemplates.MaceBoss(world, new Vector2(x - 0.5f, TrapField.FloorTop), new BossScript2(), BossProjectiles.Mace(GameContent.Sprites), GameContent.Sprites);
        obj.Add(new StepProbe());
        return obj.Get<BossScript2>()!;
    }

    [Fact]
    public void The_first_mace_flies_on_the_first_step_that_sees_the_player_and_the_next_after_the_period()
    {
        BossScript2? boss = null;
        var f = TrapField.Create(w =>
        {
            boss = Boss(w, 20f);
            TrapField.StandIn(w, new Vector2(20f + BossTemplates.PlayerCheck.X - 7f, 0.1f));
        });

        // The second mace must be absent at step 15 and present by step 18, which puts the gap
        // after the first at 15 to 17 steps.
        f.PhysicsSteps();
        Assert.True(boss!.IsPlayer);
        Assert.Equal(1, f.Count(Mace));
        f.PhysicsSteps(14);
        Assert.Equal(1, f.Count(Mace));
        f.PhysicsSteps(3);
        Assert.Equal(2, f.Count(Mace));
    }

    [Theory]
    [InlineData(3f, 1, true)]
    [InlineData(7f, -1, false)]
    public void The_boss_hops_up_and_back_from_a_close_player_and_advances_on_a_farther_one(float distance, int way, bool hops)
    {
        BossScript2? boss = null;
        var f = TrapField.Create(w =>
        {
            boss = Boss(w, 20f);
            TrapField.StandIn(w, new Vector2(20f + BossTemplates.PlayerCheck.X - distance, 0.1f), 3f);
        });
        // Two steps settle the boss, then four are measured, few enough to catch a hop while it is
        // still rising.
        f.PhysicsSteps(2);
        var start = boss!.Object.Position;
        f.PhysicsSteps(4);

        var moved = boss.Object.Position - start;
        Assert.Equal(way, MathF.Sign(moved.X));
        Assert.Equal(hops, moved.Y > 0.05f);
        Assert.Equal(hops, boss.anim!.GetBool("Jump"));
        // Run is set both ways, so it is Jump that tells the retreat from the advance.
        Assert.True(boss.anim.GetBool("Run"));
    }

    [Fact]
    public void No_mace_flies_while_the_player_is_out_of_sight()
    {
        var f = TrapField.Create(w =>
        {
            Boss(w, 20f);
            TrapField.StandIn(w, new Vector2(20f + BossTemplates.PlayerCheck.X - 12f, 0.1f));
        });
        // Fifty steps are about three throwing periods, so a boss that threw without seeing anyone
        // would show it here.
        f.PhysicsSteps(50);

        Assert.Equal(0, f.Count(Mace));
    }

    [Fact]
    public void Maces_leave_to_the_left_at_two_to_five_units_a_second_and_are_gone_after_three_seconds()
    {
        var f = TrapField.Create(_ => { });
        var template = BossProjectiles.Mace(GameContent.Sprites);
        var maces = new List<SceneObject>();
        // Speeds differ by at most 3 units a second, so neighbours 20 apart close in by no more
        // than 9 units in 3 seconds and do not meet.
        for (var i = 0; i < 40; i++) maces.Add(f.World.Spawn(template, new Vector3(i * 20f, 50f, 0f)));
        f.Host.Step(1);

        Assert.All(maces, m =>
        {
            var v = m.Get<PhysicsBody>()!.Velocity;
            // A mace flies back at 2 to 5 units/s and up at no more than 15.
            Assert.InRange(v.X, -5f, -2f);
            // The lower limit sits just under zero because gravity has already pulled for one
            // frame on a mace that starts with almost no lift.
            Assert.InRange(v.Y, -0.5f, 15f);
        });
        Assert.True(maces.Select(m => m.Get<PhysicsBody>()!.Velocity.X).Distinct().Count() > 30);

        // At 60 frames a second, 176 frames are 2.93 s and 186 are 3.1 s, so the two counts lie on
        // either side of the lifetime.
        f.Host.Step(175);
        Assert.Equal(40, f.Count(Mace));
        f.Host.Step(10);
        Assert.Equal(0, f.Count(Mace));
    }

    /// <summary>
    /// Health is 200 and a laser takes 5. Hit 32 leaves 40 and is still an ordinary hit, hit 33
    /// leaves 35 and stuns, hit 40 leaves 0. The fatal step is already in the death state, so the
    /// states split 32, 7 and 1.
    /// </summary>
    [Fact]
    public void With_the_defaults_the_boss_reels_from_the_thirty_third_hit_and_dies_on_the_fortieth()
    {
        BossScript2? boss = null;
        var f = TrapField.Create(w => boss = Boss(w, 10f));
        var probe = boss!.Get<StepProbe>()!;
        f.PhysicsSteps(5);

        BombBossTests.Hit(f, boss);
        Assert.False(boss.anim!.GetBool("Hit"));
        // The Hit flag is not up right after the hit; it has risen by the time 31 frames, about
        // half a second, have gone by.
        f.Host.Step(31);
        Assert.True(boss.anim.GetBool("Hit"));

        for (var hit = 2; hit <= 40; hit++) BombBossTests.Hit(f, boss);
        var killedAt = f.Host.Clock.Now;

        Assert.Equal(Enumerable.Repeat(BossScript2.GotHitState, 32)
            .Concat(Enumerable.Repeat(BossScript2.StunState, 7))
            .Append(BossScript2.DeathState), probe.StatesAfterHits);
        Assert.Equal(0, boss.health);
        Assert.True(f.Host.StepUntil(() => boss.IsDestroyed, 100));
        // A dead boss is gone 1.5 s later.
        Assert.InRange(f.Host.Clock.Now - killedAt, 1.5f - 0.04f, 1.5f + 0.04f);
    }
}
