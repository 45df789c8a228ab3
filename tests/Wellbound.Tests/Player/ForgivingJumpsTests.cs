/*
 * Checks the leeway around a jump at three levels: the timing rule alone, a player falling onto
 * the ground, and a player walking off a ledge. The first feeds the rule a string of steps. The
 * other two run the real player with the option on and off, pressing Jump a counted number of
 * frames from landing or leaving.
 */
using System.Numerics;
using Wellbound.Controls;
using Wellbound.Platform.Physics;
using Wellbound.Player;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Player;

public class ForgivingJumpsTests
{
    /// <summary>
    /// Five steps are within the leeway and six are not: a press at step 3 still counts on landing
    /// at step 8, one at step 2 does not. A jump uses up both the press and the ledge's leeway, so
    /// "gGAAgg" jumps at 1 and 4 but not again at 5.
    /// </summary>
    [Theory]
    // one letter a physics step: g on the ground, a falling in the air, r rising; upper case: Jump pressed that step.
    // The steps that jump, by index.
    [InlineData("gGgg", "1")]
    [InlineData("aaaAaaaag", "8")]
    [InlineData("aaAaaaaag", "")]
    [InlineData("aAag", "3")]
    [InlineData("ggggaaaaA", "8")]
    [InlineData("gggaaaaaA", "")]
    [InlineData("gaA", "2")]
    [InlineData("gGrrA", "1")]
    [InlineData("gGrRaag", "1 6")]
    [InlineData("gGaAg", "1 4")]
    [InlineData("gGAAgg", "1 4")]
    public void A_press_up_to_a_tenth_of_a_second_early_or_after_the_ledge_still_jumps(string steps, string expected)
    {
        var forgiveness = new JumpForgiveness();
        var jumped = new List<int>();

        for (var i = 0; i < steps.Length; i++)
        {
            var c = char.ToLowerInvariant(steps[i]);
            if (forgiveness.Jumps(c == 'g', char.IsUpper(steps[i]), c == 'r' ? 5f : -1f)) jumped.Add(i);
        }

        Assert.Equal(expected, string.Join(' ', jumped));
    }

    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(false, 3, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 3, true)]
    [InlineData(true, 12, false)]
    public void Falling_onto_the_ground_with_Jump_pressed_some_frames_before_landing(bool forgiving, int framesEarly, bool jumps)
    {
        // The landing frame is measured on a separate player falling from the same height, so the
        // press can be timed backwards from it.
        var landing = LandingFrame();
        var f = PlayerFixture.Create(at: new Vector2(0f, 3f));
        PlayerOptions.In(f.World).Change(o => o with { ForgivingJumps = forgiving });

        f.Host.Step(landing - framesEarly);
        f.Host.Input.Press("Jump");
        f.Host.Step(framesEarly + 2);

        Assert.Equal(jumps, f.Movement.Jumped || f.Body.Velocity.Y > 0f);
    }

    [Theory]
    [InlineData(false, 2, false)]
    [InlineData(true, 2, true)]
    [InlineData(true, 9, false)]
    public void Jump_pressed_just_after_walking_off_a_ledge(bool forgiving, int framesAfter, bool jumps)
    {
        var host = PropField.Host("""
            #..........#
            #..........#
            #P.........#
            ####.......#
            #..........#
            #C.........#
            ############
            """);
        PlayerOptions.In(host.World).Change(o => o with { ForgivingJumps = forgiving });
        var movement = host.Player().Get<PlayerMovement>()!;
        var body = host.Player().Get<PhysicsBody>()!;
        host.Step(20);
        host.Input.Stick(0.5f);
        Assert.True(host.StepUntil(() => !movement.IsGrounded, 600), "the player never left the ledge");

        // The wait stops on the first airborne frame; one step fewer here makes the press count on
        // the frame asked for.
        host.Step(framesAfter - 1);
        host.Input.Press("Jump");
        host.Step(2);

        Assert.Equal(jumps, body.Velocity.Y > 0f);
    }

    /// <summary>
    /// Gives up after 600 frames, so a player that never lands cannot hang the test.
    /// </summary>
    private static int LandingFrame()
    {
        var f = PlayerFixture.Create(at: new Vector2(0f, 3f));
        var frames = 0;
        while (!f.Movement.IsGrounded && frames < 600)
        {
            f.Host.Step(1);
            frames++;
        }
        return frames;
    }
}
