/*
 * Plays small maps through PropField to check how wagons, trampolines, the sky zone and apples act
 * on real physics steps. Each test draws its map as text, drives the player by stick, fall or
 * warp, and then reads positions, counters, played sounds or achievement states. One map character
 * is one unit and the bottom row is row 0, so the expected coordinates can be counted off the
 * drawing.
 */
using Wellbound.Achievements;
using Wellbound.Level.Props;
using Wellbound.Level.Sound;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Ui;
using Wellbound.Player;

namespace Wellbound.Tests.Level.Props;

public class PropTests
{

    [Theory]
    [InlineData('x', true, 9.25f)]
    [InlineData('#', false, 9f)]
    [InlineData('T', false, 8.625f)]
    public void A_rolling_wagon_breaks_up_at_a_stopper_and_only_there(char obstacle, bool breaksUp, float obstacleSide)
    {
        // The wagon starts in column 3, centre x = 3.5, and the obstacle stands in column 9.
        // Against '#', whose left side is at 9, the wagon's centre should get to 9 - 0.625 =
        // 8.375.
        var host = PropField.Host($"""
            #............#
            #P#h.....{obstacle}..C#
            ##############
            """);
        var wagon = host.World.Find("Wagon")!;
        var furthest = 0f;
        // The loop ends early once the wagon is destroyed; the largest x is kept because a wagon
        // that is stopped may roll back before the 90 steps are over.
        for (var i = 0; i < 90 && !wagon.IsDestroyed; i++)
        {
            host.Step();
            furthest = MathF.Max(furthest, wagon.Position.X);
        }

        Assert.Equal(breaksUp, wagon.IsDestroyed);
        // It got there either way, rolling from x = 3.5 up against the obstacle's side.
        Assert.InRange(furthest + 1.25f / 2f, obstacleSide - 0.1f, obstacleSide + 0.05f); // a wagon is 1.25 units long
        Assert.DoesNotContain(host.World.Audio.Played, p => p.Clip == SoundManagerPrefab.TrampoClip);
    }

    [Fact]
    public void The_player_bumping_a_trampoline_from_the_side_plays_its_sound_and_its_jump()
    {
        var host = PropField.Host("""
            #..........#
            #P...T...C.#
            ############
            """);
        var trampoline = host.World.Find("Trampoline")!;
        host.Step(5);
        host.Input.Stick(0.5f);

        Assert.True(host.StepUntil(() => host.World.Audio.Played.Any(p => p.Clip == SoundManagerPrefab.TrampoClip), 120));
        Assert.Equal(TrampoScript.JumpState, trampoline.Get<AnimationController>()!.CurrentState);
        // The top of the ground row is y = 1, so this range shows that a bump from the side does
        // not throw the player up.
        Assert.InRange(host.Player().Position.Y, 0.95f, 1.05f);
        Assert.True(host.Player().Position.X < trampoline.Position.X);
    }

    [Fact]
    public void A_player_dropping_onto_a_trampoline_is_thrown_back_higher_than_it_fell_from()
    {
        var host = PropField.Host("""
            #..........#
            #....P.....#
            #..........#
            #..........#
            #..........#
            #..........#
            #....T...C.#
            ############
            """);
        var start = host.Player().Position.Y;
        var body = host.Player().Get<PhysicsBody>()!;
        // Upward speed first appears when the trampoline throws the player, so this wait covers
        // the whole fall. The loop below then follows the rise until the speed is no longer
        // upward, which gives the apex.
        Assert.True(host.StepUntil(() => body.Velocity.Y > 0f, 120));
        var apex = 0f;
        while (body.Velocity.Y > 0f)
        {
            host.Step();
            apex = MathF.Max(apex, host.Player().Position.Y);
        }

        Assert.True(apex > start + 0.5f, $"rose to {apex} after falling from {start}");
        Assert.Single(host.World.Audio.Played, p => p.Clip == SoundManagerPrefab.TrampoClip);
    }

    [Fact]
    public void Reaching_the_sky_zone_unlocks_Sky_and_coming_back_changes_nothing()
    {
        var host = PropField.Host("""
            #..........#
            #..sss.....#
            #..........#
            #P.......C.#
            ############
            """, w => AchievementManagerPrefab.Create(w));
        var registry = host.World.Instance<AchievementManager>()!;
        var sky = registry.FindAchievementIndex(InTheSky.Achievement);
        host.Step(5);
        Assert.False(registry.States[sky].Achieved);

        host.Warp(4.5f, 3f);
        Assert.True(registry.States[sky].Achieved);
        // Counts the grandchildren of the achievement stack after the first unlock, as the
        // baseline that a second visit to the zone must not raise.
        var notes = registry.Stack!.Object.Children.Sum(c => c.Children.Count);
        host.Warp(8.5f, 1f);
        host.Warp(4.5f, 3f);
        Assert.True(registry.States[sky].Achieved);
        Assert.Equal(notes, registry.Stack!.Object.Children.Sum(c => c.Children.Count));
    }

    [Fact]
    public void Each_apple_counts_once_into_the_counter_which_reads_X_and_the_count_and_other_pickups_are_not_apples()
    {
        var host = PropField.Host("""
            #..............#
            #P.a.*.a..a..C.#
            ################
            """, w => AchievementManagerPrefab.Create(w));
        host.Input.Stick(0.5f);
        host.Step(150);

        // The walk passes apples in columns 3, 7 and 10 and a power in column 5, so a power
        // counted as an apple would give 4 here.
        var apples = host.Player().Get<AppleScript>()!;
        Assert.Equal(3f, apples.Count);
        Assert.Equal("X3", host.World.Find(AppleHud.CountTextName)!.Get<TextWidget>()!.Text);
        Assert.Null(host.World.FindWithTag(AppleScript.AppleTag));
        Assert.Equal(1, host.Player().Get<PowerScript>()!.PowerCount);
    }

    [Fact]
    public void An_apple_that_head_and_body_touch_in_the_same_step_counts_once()
    {
        // Halfway between the body's height and the head's lower edge, measured from the feet.
        // Warping the player this far below the apple brings both colliders to it at once.
        var between = (PlayerTemplate.BodySize.Y + PlayerTemplate.HeadHeight - PlayerTemplate.HeadRadius) / 2f;
        var host = PropField.Host("""
            #..........#
            #.......a..#
            #P.......C.#
            ############
            """);
        var apple = host.World.Find("Apple")!;
        host.Warp(apple.Position.X, apple.Position.Y - between);

        Assert.Equal(1f, host.Player().Get<AppleScript>()!.Count);
        Assert.Equal("X1", host.World.Find(AppleHud.CountTextName)!.Get<TextWidget>()!.Text);
    }
}
