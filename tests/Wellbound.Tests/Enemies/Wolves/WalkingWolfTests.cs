using System.Numerics;
using Wellbound.Enemies.Wolves;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Scenes;

namespace Wellbound.Tests.Enemies.Wolves;

public class WalkingWolfTests
{
    private const float WolfX = 0f;

    private static SceneObject Wolf(GameWorld world, float y = 0f) =>
        world.Spawn(WolfTemplates.Walker(GameContent.Sprites, WolfScript.DefaultSpeed), new Vector3(WolfX, y, 0f));

    [Theory]
    [InlineData("in the air")]
    [InlineData("its middle past an edge")]
    public void Without_ground_under_it_the_wolf_does_not_steer_even_with_the_player_in_sight(string where)
    {
        SceneObject wolf = null!;
        var field = WolfField.Create(w =>
        {
            // The box reaches from y = -20 up to y = 1, so the player stays in sight even while
            // the wolf falls.
            WolfField.StandIn(w, WolfX - 6f, bottom: -20f, height: 21f);
            // The ground begins 0.3 to the right of the wolf's middle. In the other case there is
            // no ground at all.
            if (where == "its middle past an edge") WolfField.Ground(w, WolfX + 0.3f, WolfX + 10f);
            wolf = Wolf(w);
        });
        var script = wolf.Get<WolfScript>()!;

        field.Host.Step(40);

        // Seeing the player is checked first, so that standing still can only be put down to the
        // missing ground.
        Assert.True(script.Isplayer);
        Assert.False(script.Isgrounded);
        Assert.Equal(WolfX, wolf.Position.X, 3);
        Assert.True(script.MoveLeft);
    }

    [Fact]
    public void A_wolf_hit_by_a_laser_walks_on_toward_the_player_until_it_vanishes_one_and_a_half_seconds_later()
    {
        SceneObject wolf = null!;
        var field = WolfField.Create(w =>
        {
            WolfField.Ground(w, -20f, 20f);
            WolfField.StandIn(w, WolfX - 9f);
            wolf = Wolf(w);
        });
        field.Host.Step(10);
        var anim = wolf.Get<AnimationController>()!;
        // Fired from between the player and the wolf, at the default speed to the right, so it
        // meets the wolf head on.
        field.Laser(new Vector2(wolf.Position.X - 1.5f, 0.4f));
        Assert.True(field.Host.StepUntil(() => anim.CurrentState.StartsWith("WolfDead") || anim.CurrentState == WolfDeathStates.SitDead, 20));
        var hitAt = field.Host.Clock.Now;
        var hitX = wolf.Position.X;

        field.Host.StepUntil(() => wolf.IsDestroyed, 200);

        // A hit wolf is gone 1.5 s later, having walked on at 3 units/s for most of it.
        Assert.InRange(field.Host.Clock.Now - hitAt, 1.5f - 0.03f, 1.5f + 0.03f);
        // Positive means it went on to the left. The full 1.5 s at 3 units/s would be 4.5 units,
        // and the range allows 4.2 to 4.65.
        Assert.InRange(hitX - wolf.Position.X, 3f * 1.4f, 3f * 1.55f);
        // Killing a walker must leave the stone wolf's kill achievement untouched.
        Assert.Equal(0f, field.Progress(WolfScript2.KillAchievement));
    }

    /// <summary>The player waits 9 units to the left, in sight all along; what stops the wolf differs.</summary>
    [Theory]
    [InlineData("the end of its patrol", -6f, -5.9f)]
    [InlineData("an edge", -2f + 0.6f, -2f + 0.9f)]
    [InlineData("a wall", -2f + 0.7f, -2f + 0.95f)]
    public void The_wolf_turns_back_at_the_end_of_its_patrol_and_before_an_edge_or_a_wall(string what, float nearest, float farthest)
    {
        SceneObject wolf = null!;
        var field = WolfField.Create(w =>
        {
            WolfField.Ground(w, what == "an edge" ? WolfX - 2f : -20f, 20f);
            // With the first block starting at -2, this second one leaves a gap from -6 to -2 and
            // carries the player at -9.
            if (what == "an edge") WolfField.Ground(w, -20f, WolfX - 6f);
            // Top 2 and depth 2 put the foot of the wall at y = 0, right on the ground, with its
            // near face at x = -2.
            if (what == "a wall") WolfField.Ground(w, WolfX - 3f, WolfX - 2f, top: 2f, depth: 2f);
            WolfField.StandIn(w, WolfX - 9f);
            wolf = Wolf(w);
        });
        var script = wolf.Get<WolfScript>()!;
        var leftmost = float.MaxValue;
        var turned = field.Host.StepUntil(() =>
        {
            // The condition also samples the position, and does so before testing the turn, so the
            // turning frame itself is included.
            leftmost = MathF.Min(leftmost, wolf.Position.X);
            return !script.MoveLeft;
        }, 300);

        Assert.True(turned, $"{what}: still walking left at {wolf.Position.X}");
        // For the edge this allows -1.45 to -1.1, so the wolf must come close to the brink at -2
        // but turn before it.
        Assert.InRange(leftmost, WolfX + nearest - 0.05f, WolfX + farthest);
        field.Host.Step(20);
        Assert.True(wolf.Position.X > leftmost + 0.5f, $"{what}: it should walk back, but stands at {wolf.Position.X}");
        Assert.True(wolf.LocalScale.X < 0f, "walking right it shows a negative x scale");
        // Staying near y = 0 shows that it neither dropped into the gap nor climbed the wall.
        Assert.InRange(wolf.Position.Y, -0.05f, 0.05f);
    }
}
