using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Enemies.Houses;
using Wellbound.Platform.Animation;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Player;

namespace Wellbound.Tests.Enemies.Houses;

public class GhostTests
{
    private const string Ghost = GhostTemplate.Name + "(Clone)";


    [Fact]
    public void Every_entry_into_the_ghost_house_lets_one_more_ghost_out_of_its_window()
    {
        var f = TrapField.Create(w =>
        {
            HouseTemplates.GhostHouse(w, new Vector2(9.5f, 0f), GhostTemplate.Create(GameContent.Sprites, 2f), GameContent.Sprites);
            TrapField.StandIn(w, new Vector2(0f, 0f));
        });
        // Cell 9.5 puts the house at x 10, and the window is an offset from there.
        var window = new Vector3(10f, 0f, 0f) + HouseTemplates.GhostWindow;

        for (var entry = 1; entry <= 2; entry++)
        {
            // The player is moved straight into the house and out again; the three steps outside
            // let the exit register, so the next arrival counts as a new entry.
            f.Player.Position = new Vector3(10f, 0f, 0f);
            f.PhysicsSteps();
            Assert.Equal(entry, f.Count(Ghost));
            // The newest ghost is last in the list and is still at the window after the step that
            // let it out.
            Assert.Equal(window, f.All(Ghost)[^1].Position);
            f.Player.Position = new Vector3(0f, 0f, 0f);
            f.PhysicsSteps(3);
        }
        Assert.Equal(2, f.World.Log.Lines.Count(l => l == "Ghost"));
    }

    [Fact]
    public void The_real_player_walking_through_lets_out_one_ghost_not_one_for_its_trunk_and_one_for_its_head()
    {
        var f = PlayerFixture.Create(w =>
            HouseTemplates.GhostHouse(w, new Vector2(3.5f, 0f), GhostTemplate.Create(GameContent.Sprites, 50f), GameContent.Sprites)).Settled();
        f.Host.Input.Stick(0.5f);
        // The house is at x 4, so by x 7 the trunk and the head have both gone through it.
        Assert.True(f.Host.StepUntil(() => f.Player.Position.X > 7f, 300));

        Assert.Single(f.World.Log.Lines, l => l == "Ghost");
    }

    [Fact]
    public void A_ghost_holds_still_while_the_player_is_dead_and_then_flies_on_as_if_it_had_never_stopped()
    {
        var steady = Chase(pauseAfter: null);
        // The paused steps are not recorded, so both lists have 40 entries and compare step by
        // step; a velocity lost in the pause would show from the eleventh entry on.
        var paused = Chase(pauseAfter: 10);

        Assert.Equal(steady, paused);
    }

    /// <summary>From rest, one step leaves (1 + k) e of the gap with k = 2 / Speed: the smooth time is Speed steps long.</summary>
    [Theory]
    [InlineData(2f, 0.7366f)]
    [InlineData(4f, 0.9094f)]
    public void A_larger_speed_closes_a_smaller_share_of_the_gap_in_a_step(float speed, float left)
    {
        var f = TrapField.Create(w => TrapField.StandIn(w, new Vector2(6f, 2f)));
        var start = new Vector3(0f, 5f, 0f);
        var ghost = f.World.Spawn(GhostTemplate.Create(GameContent.Sprites, speed), start);
        // A ghost may need a step or two before it first moves. The loop ends right after that
        // first move, so exactly one chasing step is measured.
        for (var step = 0; step < 3 && ghost.Position == start; step++) f.PhysicsSteps();

        var gap = new Vector3(6f, 2f, 0f) - start;
        var remaining = new Vector3(6f, 2f, 0f) - ghost.Position;
        // Speed 2 gives k = 1 and 2 × 0.3683 = 0.7366; Speed 4 gives k = 0.5 and 1.5 × 0.6063 =
        // 0.9094. The factor e approximates exp(-k): the exact value would give 0.7358 for Speed
        // 2, which fails at three decimals.
        Assert.Equal(left, remaining.Length() / gap.Length(), 3);
        // A zero cross product means the old and the new gap are parallel, so the ghost went
        // straight toward the player.
        Assert.Equal(0f, Vector3.Cross(gap, remaining).Length(), 3);
    }

    /// <summary>The ghost's positions over 40 chasing steps; with a pause, the player dies after that many steps for 25 steps.</summary>
    private static List<Vector3> Chase(int? pauseAfter)
    {
        var f = TrapField.Create(w => TrapField.StandIn(w, new Vector2(6f, 2f)));
        var ghost = f.World.Spawn(GhostTemplate.Create(GameContent.Sprites, 2f), new Vector3(0f, 5f, 0.5f)).Get<GhostScript>()!;
        var positions = new List<Vector3>();
        for (var step = 0; step < 40; step++)
        {
            // With pauseAfter null this is never true and the chase runs through.
            if (step == pauseAfter)
            {
                ClassWideFlags.Of(f.World).IsPlayerDead = true;
                var held = (ghost.Object.Position, ghost.CurrentVelocity);
                f.PhysicsSteps(25);
                Assert.Equal(held, (ghost.Object.Position, ghost.CurrentVelocity));
                // A ghost at rest would hold still anyway, so the pause has to catch it moving for
                // the check above to prove anything.
                Assert.NotEqual(Vector3.Zero, held.CurrentVelocity);
                ClassWideFlags.Of(f.World).IsPlayerDead = false;
            }
            f.PhysicsSteps();
            positions.Add(ghost.Object.Position);
        }
        // The chase changes x and y; the ghost keeps the depth it was spawned at.
        Assert.Equal(0.5f, positions[^1].Z);
        return positions;
    }

    /// <summary>
    /// Right of the player the scale is 2, left of it -2, and exactly level counts as left.
    /// </summary>
    [Theory]
    [InlineData(0f, -2f)]
    [InlineData(3f, 2f)]
    [InlineData(-3f, -2f)]
    public void A_ghost_faces_the_player_with_an_x_scale_of_two(float rightOfPlayer, float scale)
    {
        var f = TrapField.Create(w => TrapField.StandIn(w, new Vector2(10f, 0f)));
        var ghost = f.World.Spawn(GhostTemplate.Create(GameContent.Sprites, 2f), new Vector3(10f + rightOfPlayer, 2f, 0f));
        f.PhysicsSteps();

        Assert.Equal(new Vector3(scale, 1f, 1f), ghost.LocalScale);
        // The picture comes out at 1 or -1, not 2 or -2: its own scale cancels the doubling, so it
        // turns without growing.
        Assert.Equal(MathF.Sign(scale), ghost.FindChild(GhostTemplate.PictureName)!.WorldScale.X);
    }

    [Fact]
    public void A_laser_kills_the_ghost_after_its_fade_and_a_second_hit_meanwhile_counts_no_second_ghost()
    {
        var f = TrapField.Create(w => TrapField.StandIn(w, new Vector2(30f, 0f)));
        var ghost = f.World.Spawn(GhostTemplate.Create(GameContent.Sprites, 50f), new Vector3(0f, 1f, 0f));
        var first = f.Laser(ghost.Position + new Vector3(0f, 0.5f, 0f));
        f.PhysicsSteps();
        var hitAt = f.Host.Clock.Now;
        Assert.True(first.IsDestroyed);
        Assert.Equal(GhostScript.DieState, ghost.GetInChildren<AnimationController>()!.CurrentState);

        // Twelve frames are 0.2 s, well inside the 0.6 s fade, so the second laser meets a ghost
        // that is already dying.
        f.Host.Step(12);
        var xBefore = ghost.Position.X;
        f.Laser(ghost.Position + new Vector3(0f, 0.5f, 0f));
        f.PhysicsSteps();
        // The player stands 30 units to the right, so chasing shows as a growing x.
        Assert.True(ghost.Position.X > xBefore, "a dying ghost still chases");

        Assert.True(f.Host.StepUntil(() => ghost.IsDestroyed, 60));
        // A hit ghost is gone 0.6 s later.
        Assert.InRange(f.Host.Clock.Now - hitAt, 0.6f - 0.04f, 0.6f + 0.04f);
        // Another second gives a count from the second hit time to turn up before the totals are
        // checked.
        f.Host.Step(60);
        Assert.Equal(1f, f.Progress(GhostScript.Achievement));
        Assert.Single(f.World.Log.Lines, l => l == "Add1");
    }

    [Fact]
    public void Without_an_achievement_registry_the_ghost_still_dies_and_only_its_count_is_lost()
    {
        // Has to come before the hit, which is what logs the error.
        LoggedErrors.Expect("no achievement registry to count a ghost in");
        var f = TrapField.Create(w =>
        {
            // The field comes with a registry of its own, so the setup removes it before the ghost
            // is shot.
            w.Destroy(w.Find(AchievementManagerPrefab.ObjectName));
            TrapField.StandIn(w, new Vector2(30f, 0f));
        });
        var ghost = f.World.Spawn(GhostTemplate.Create(GameContent.Sprites, 50f), new Vector3(0f, 1f, 0f));
        f.Laser(ghost.Position + new Vector3(0f, 0.5f, 0f));

        Assert.True(f.Host.StepUntil(() => ghost.IsDestroyed, 60));
        Assert.DoesNotContain("Add1", f.World.Log.Lines);
    }
}
