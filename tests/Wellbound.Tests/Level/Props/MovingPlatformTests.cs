/*
 * Checks how a MovingPlatform draws its range, turns at the ends and carries a player. Platforms
 * builds bare platforms for exact position checks, while the riding test uses a PropField map with
 * the real player. Movement is followed by stepping the host and comparing positions with
 * MoveDirection times the length of a frame.
 */
using System.Numerics;
using Wellbound.Level.Props;
using Wellbound.Platform.Hosting;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Level.Props;

public class MovingPlatformTests
{
    /// <summary>
    /// Length of one step in seconds: at MoveDirection 1 a platform moves about 0.0167 units per
    /// step.
    /// </summary>
    private const float Frame = 1f / 60f;

    private static (GameHost Host, MovingPlatform[] Platforms) Platforms(params (float X, float MoveDirection)[] placed)
    {
        var platforms = new MovingPlatform[placed.Length];
        var host = TestScene.Host(w =>
        {
            for (var i = 0; i < placed.Length; i++)
            {
                var o = w.CreateObject("Platform" + i);
                // Depth starts at 3, so a later reading of 0 proves that the platform sets it
                // itself.
                o.Position = new Vector3(placed[i].X, 2f, 3f);
                platforms[i] = o.Add(new MovingPlatform { MoveDirection = placed[i].MoveDirection });
            }
        });
        return (host, platforms);
    }

    [Fact]
    public void Platforms_made_at_one_place_each_draw_a_half_range_of_their_own_between_2_5_and_4()
    {
        var (_, platforms) = Platforms((10f, 1f), (10f, 1f), (10f, 1f), (10f, 1f));

        foreach (var p in platforms)
        {
            Assert.InRange(p.Var, 2.5f, 4f);
            Assert.Equal(10f - p.Var, p.minX);
            Assert.Equal(10f + p.Var, p.maxX);
        }
        Assert.Equal(platforms.Length, platforms.Select(p => p.Var).Distinct().Count());
    }

    [Fact]
    public void A_platform_goes_right_first_turns_on_the_frame_that_takes_it_past_each_end_and_keeps_its_height_at_depth_0()
    {
        var (host, platforms) = Platforms((0f, 1f));
        var p = platforms[0];
        var xs = new List<float>();
        var directions = new List<float>();
        // Twenty seconds cover both turns even for the widest draw: at speed 1 a half range of 4
        // takes 4 seconds to the right end and 8 more to the left one.
        for (var i = 0; i < 60 * 20; i++)
        {
            host.Step();
            xs.Add(p.Object.Position.X);
            directions.Add(p.MoveDirection);
            Assert.Equal(new Vector2(2f, 0f), new Vector2(p.Object.Position.Y, p.Object.Position.Z));
        }

        Assert.True(xs[0] > 0f);
        // Positions and directions are recorded after each step, so the entry that is first past
        // the end already holds the reversed direction, and the way back shows one entry later.
        var pastRight = xs.FindIndex(x => x > p.maxX);
        Assert.True(pastRight > 0);
        Assert.Equal(1f, directions[pastRight - 1]);
        Assert.Equal(-1f, directions[pastRight]);
        Assert.True(xs[pastRight + 1] < xs[pastRight]);
        var pastLeft = xs.FindIndex(pastRight, x => x < p.minX);
        Assert.True(pastLeft > pastRight);
        Assert.Equal(1f, directions[pastLeft]);
        Assert.True(xs[pastLeft + 1] > xs[pastLeft]);
        Assert.InRange(xs.Max(), p.maxX, p.maxX + Frame + 1e-4f);
        Assert.InRange(xs.Min(), p.minX - Frame - 1e-4f, p.minX);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(-2f)]
    public void An_authored_speed_carries_only_the_first_leg(float moveDirection)
    {
        var (host, platforms) = Platforms((0f, moveDirection));
        var p = platforms[0];
        host.Step();
        Assert.Equal(moveDirection * Frame, p.Object.Position.X, 1e-4f);

        // The wait ends at the first turn, when the speed drops to exactly 1 or -1. With a half
        // range of 4 that takes about 80 steps at speed 3 and 120 at speed -2, well inside the
        // 600.
        Assert.True(host.StepUntil(() => MathF.Abs(p.MoveDirection) == 1f, 600));
        var before = p.Object.Position.X;
        host.Step();
        Assert.Equal(p.MoveDirection * Frame, p.Object.Position.X - before, 1e-4f);
        Assert.Equal(-MathF.Sign(moveDirection), MathF.Sign(p.MoveDirection));
    }

    [Fact]
    public void A_player_standing_on_a_moving_platform_rides_along_with_it()
    {
        var host = PropField.Host("""
            #.........#
            #...P.....#
            #...m...C.#
            #.........#
            ###########
            """);
        host.Step(10);
        var platform = host.World.Find("MovingPlatform")!;
        var (player0, platform0) = (host.Player().Position.X, platform.Position.X);
        host.Step(60);

        // Sixty steps at speed 1 make one unit. With the 10 steps before, the platform is about
        // 1.17 units out, short of the nearest possible turn at 2.5.
        Assert.InRange(platform.Position.X - platform0, 0.95f, 1.05f);
        Assert.Equal(platform.Position.X - platform0, host.Player().Position.X - player0, 0.05f);
        Assert.InRange(host.Player().Position.Y, 2.95f, 3.05f);
    }
}
