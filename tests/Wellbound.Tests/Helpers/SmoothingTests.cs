/*
 * Tests Smoothing.Smooth, which moves a position towards a goal and updates a velocity passed by
 * reference. OneStep compares single steps with tabulated results, and the follower test feeds
 * each result into the next call to check the motion over time.
 */
using System.Numerics;
using Wellbound.Platform;

namespace Wellbound.Tests.Helpers;

public class SmoothingTests
{
    /// <summary>
    /// Overshoot is judged on the whole step, not per axis. A velocity of 100 over 0.1 s would
    /// carry far past the goal at 1, so the result is the goal with zero velocity. In the two-axis
    /// case X ends at 2.47, past its goal of 1, and is kept because Y moves away from its own goal.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, float, float, Vector3, Vector3> Cases => new()
    {
        // name, current, goal, velocity, smooth time, dt, expected position, expected velocity
        { "from rest", Vector3.Zero, new(1, 0, 0), Vector3.Zero, 1f, 0.1f, new(0.0172634f, 0, 0), new(0.3275789f, 0, 0) },
        { "on all axes", new(5, 0, -2), new(1, 2, 3), new(1, -1, 0.5f), 0.25f, 1f / 60f, new(4.9827605f, 0.0013253f, -1.9529201f), new(-2.9761287f, 1.1087538f, 5.0477477f) },
        { "overshoot stops on the goal", Vector3.Zero, new(1, 0, 0), new(100, 0, 0), 1f, 0.1f, new(1, 0, 0), Vector3.Zero },
        { "one axis past the goal but the whole step is not", Vector3.Zero, new(1, 1, 0), new(30, -10, 0), 1f, 0.1f, new(2.4741049f, -0.8016838f, 0), new(19.9823107f, -6.2239984f, 0) },
        { "zero smooth time counts as 0.0001 s", Vector3.Zero, new(1, 0, 0), Vector3.Zero, 0f, 0.02f, new(0.9999735f, 0, 0), new(0.5291985f, 0, 0) },
        { "resting on the goal stays", new(2, -3, 4), new(2, -3, 4), Vector3.Zero, 0.3f, 0.02f, new(2, -3, 4), Vector3.Zero },
        { "no time passing moves nothing", new(3, 1, 0), new(0, 0, 0), new(-2, 0, 0), 0.3f, 0f, new(3, 1, 0), new(-2, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OneStep(string name, Vector3 current, Vector3 goal, Vector3 velocity, float smoothTime, float dt, Vector3 expected, Vector3 expectedVelocity)
    {
        // Smooth overwrites the velocity parameter, so the second check below reads the new
        // velocity, not the case's input.
        var result = Smoothing.Smooth(current, goal, ref velocity, smoothTime, dt);

        AssertNear(expected, result, name);
        AssertNear(expectedVelocity, velocity, name);
    }

    [Fact]
    public void AFollowerClosesOnAStillGoalWithoutEverPassingIt()
    {
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        var goal = new Vector3(10, -4, 0);

        // 150 steps of 0.02 s make 3 s, ten times the smooth time, which is long enough to come
        // within 0.01 of the goal.
        for (int step = 0; step < 150; step++)
        {
            var next = Smoothing.Smooth(position, goal, ref velocity, 0.3f, 0.02f);
            Assert.True(Vector3.Distance(next, goal) <= Vector3.Distance(position, goal), $"moved away at step {step}");
            // The goal lies towards positive X and negative Y, so passing it means a larger X or a
            // smaller Y.
            Assert.True(next.X <= goal.X && next.Y >= goal.Y, $"passed the goal at step {step}");
            position = next;
        }

        Assert.True(Vector3.Distance(position, goal) < 0.01f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string name)
    {
        // The tolerance grows with the expected vector's length but never falls below 1e-5, so
        // results near zero are not held to an impossible precision.
        float tolerance = 1e-5f * MathF.Max(1f, expected.Length());
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{name}: expected {expected}, got {actual}");
    }
}
