/*
 * Tests the stone-throwing wolf: the rhythm and direction of its throws, its freeze on touching
 * the player, and its death by laser with and without an achievement registry. Each test builds a
 * WolfField, keeps the wolf spawned in the build callback, then steps the host and watches the
 * wolf's script, animation and position. The throwing test also adds an AttackLog, because stones
 * have to be counted per physics step and not per frame.
 */
using System.Numerics;
using Wellbound.Enemies.Wolves;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Enemies.Wolves;

public class StoneWolfTests
{
    /// <summary>
    /// Turns a number of physics steps into seconds. It has to equal the step the world runs with,
    /// or the check of the throwing period measures the wrong time.
    /// </summary>
    private const float StepLength = 0.02f;

    private static SceneObject Wolf(GameWorld world, float x = 0f) =>
        world.Spawn(WolfTemplates.Thrower(GameContent.Sprites, WolfScript2.DefaultSpeed, WolfScript2.DefaultRunSpeed, WolfScript2.DefaultAttackTimer), new Vector3(x, 0f, 0f));

    /// <summary>Counts the attack steps and the stones standing after each one, running after the wolf's own step.</summary>
    private sealed class AttackLog : Component
    {
        public WolfScript2? Wolf;
        public WolfField? Field;
        public readonly List<int> StonesAfterAttackStep = new();

        protected override void OnPhysicsStep()
        {
            // A step is logged only while the script reports IsPlayerGone and not IsDead, so index
            // 0 of the list is the first attack step. The pattern is false for a null Wolf, and
            // Field is read only after it matches.
            if (Wolf is { IsPlayerGone: true, IsDead: false }) StonesAfterAttackStep.Add(Field!.Count("Stone(Clone)"));
        }
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void The_first_stone_flies_on_the_first_attack_step_then_one_each_time_the_period_is_exceeded_all_to_plus_x(float facing)
    {
        SceneObject wolf = null!;
        var field = WolfField.Create(w =>
        {
            WolfField.Ground(w, -20f, 40f);
            WolfField.StandIn(w, 6f, height: 3f);
            wolf = Wolf(w);
            // The wolf starts facing either way while the player stands at x = 6, so the -1 case
            // makes it turn round before the checks at the end.
            wolf.LocalScale = new Vector3(facing, 1f, 1f);
        });
        // The log is created after the wolf. If it ran first, it would see each stone one step
        // late and the first throw would not be at index 0.
        var log = field.World.CreateObject("Log").Add(new AttackLog { Wolf = wolf.Get<WolfScript2>(), Field = field });
        var stonesSeen = new List<SceneObject>();
        var velocities = new List<Vector2>();

        for (var frame = 0; frame < 60; frame++)
        {
            field.Host.Step();
            foreach (var stone in field.All("Stone(Clone)"))
                if (!stonesSeen.Contains(stone))
                {
                    // Each stone is noted once, so its velocity is the one it had when first seen,
                    // whatever happens to it later.
                    stonesSeen.Add(stone);
                    velocities.Add(stone.Get<PhysicsBody>()!.Velocity);
                }
        }

        var throws = new List<int>();
        for (var i = 0; i < log.StonesAfterAttackStep.Count; i++)
        {
            var before = i == 0 ? 0 : log.StonesAfterAttackStep[i - 1];
            // A throw is a step at which the count grew: counts 1, 1, 1, 2 give throws at 0 and 3.
            if (log.StonesAfterAttackStep[i] > before) throws.Add(i);
        }
        Assert.Equal(0, throws[0]);
        Assert.True(throws.Count >= 3, $"stones at attack steps {string.Join(", ", throws)}");
        // The period must be exceeded, not just reached: 15 steps make 0.30 s, below the lower
        // bound of 0.301, while 16 make 0.32 s, within the upper bound of 0.321. Seventeen steps,
        // 0.34 s, are too many.
        for (var i = 1; i < throws.Count; i++)
            Assert.InRange((throws[i] - throws[i - 1]) * StepLength, 0.3f + 0.001f, 0.3f + StepLength + 0.001f); // a throw every 0.3 s
        Assert.True(wolf.LocalScale.X > 0f, "it turns to face the player on its right");
        Assert.Equal(WolfScript2.SitAttack, wolf.Get<AnimationController>()!.CurrentState);
        Assert.All(velocities, v => Assert.Equal(10f, v.X)); // stones fly at 10 units/s
    }

    [Fact]
    public void A_wolf_frozen_by_bumping_into_the_player_stays_put_and_a_later_laser_still_kills_it_for_exactly_one_WH()
    {
        SceneObject wolf = null!;
        var field = WolfField.Create(w =>
        {
            WolfField.Ground(w, -20f, 40f);
            WolfField.StandIn(w, -3f);
            wolf = Wolf(w);
        });
        var script = wolf.Get<WolfScript2>()!;
        var anim = wolf.Get<AnimationController>()!;
        // Touching the player sets IsDead although the wolf stays in the scene, so here the flag
        // marks the freeze and not the removal.
        Assert.True(field.Host.StepUntil(() => script.IsDead, 200), "the wolf never reached the player");
        Assert.Equal(WolfScript2.SitAttack, anim.CurrentState);
        // Half a minute's worth is not needed: 30 frames let the wolf settle before its resting
        // place is noted.
        field.Host.Step(30);
        var frozenAt = wolf.Position.X;

        field.Host.Step(60);
        Assert.Equal(frozenAt, wolf.Position.X, 2);
        Assert.Equal(WolfScript2.SitAttack, anim.CurrentState);
        Assert.Equal(0, field.Count("Stone(Clone)"));
        Assert.False(wolf.IsDestroyed);

        // The laser starts on the wolf's right and flies left, since the player stands on the
        // other side and would be in the way.
        field.Laser(new Vector2(wolf.Position.X + 2f, 0.4f), speed: -10f);
        Assert.True(field.Host.StepUntil(() => anim.CurrentState != WolfScript2.SitAttack, 30));
        Assert.Contains(anim.CurrentState, new[] { WolfDeathStates.Dead, WolfDeathStates.DeadFront, WolfDeathStates.SitDead });
        var hitAt = field.Host.Clock.Now;
        Assert.True(field.Host.StepUntil(() => wolf.IsDestroyed, 60));
        // A hit stone wolf is gone 0.5 s later.
        Assert.InRange(field.Host.Clock.Now - hitAt, 0.5f - 0.03f, 0.5f + 0.03f);
        // The extra frames would let a second count of the same kill show up before progress is
        // compared with exactly 1.
        field.Host.Step(60);
        Assert.Equal(1f, field.Progress(WolfScript2.KillAchievement));
    }

    [Fact]
    public void Without_an_achievement_registry_a_killed_wolf_is_still_removed()
    {
        LoggedErrors.Expect("no achievement registry to count a wolf kill in");
        SceneObject wolf = null!;
        var field = WolfField.Create(w =>
        {
            WolfField.Ground(w, -20f, 40f);
            wolf = Wolf(w);
        });
        // The field always creates a registry, so it is removed afterwards, and a few frames pass
        // before the laser is fired.
        field.World.Destroy(field.Achievements.Object);
        field.Host.Step(5);
        field.Laser(new Vector2(wolf.Position.X + 2f, 0.4f), speed: -10f);

        Assert.True(field.Host.StepUntil(() => wolf.IsDestroyed, 60));
        Assert.Contains(field.World.Log.Lines, l => l.Contains("achievement registry", StringComparison.Ordinal));
    }
}
