using Wellbound.Enemies.Houses;
using Wellbound.Platform.Rendering;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Tests.Level;

/// <summary>The start of level 2 as a first-time player meets it, walking right past the fire house.</summary>
public class Level2StartTests
{
    public static TheoryData<int> Seeds => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Walking_right_for_three_seconds_from_the_start_costs_no_life(int seed)
    {
        var dump = LevelPlay.UntilFirstLostLife(SceneNames.Level2, "0 stick 0.5", seed, lives: 3f, maxFrames: 180);

        Assert.Equal(SceneNames.Level2, dump.GetProperty("scene").GetString());
        Assert.Equal(3f, LevelPlay.Lives(dump));
        Assert.Equal(180, dump.GetProperty("frame").GetInt32());
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Walking_on_under_the_fire_houses_flames_to_the_first_gap_costs_at_most_one_life(int seed)
    {
        var dump = LevelPlay.ToTheEnd(SceneNames.Level2, "0 stick 0.5", seed, lives: 3f, maxFrames: 300);

        Assert.Equal(SceneNames.Level2, dump.GetProperty("scene").GetString());
        Assert.True(LevelPlay.Player(dump).GetProperty("x").GetSingle() > 24f);
        Assert.InRange(LevelPlay.Lives(dump), 2f, 3f);
    }

    [Fact]
    public void The_fire_houses_flames_start_below_the_counters_and_fall_for_over_a_second_before_they_reach_a_head()
    {
        // A second after the walker has entered the house's zone, with flames on their way down.
        var dump = LevelPlay.UntilFirstLostLife(SceneNames.Level2, "0 stick 0.5", seed: 1, lives: 3f, maxFrames: 200);

        var road = LevelPlay.Player(dump).GetProperty("y").GetSingle();
        var camera = dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == LevelCamera.Name);
        var top = camera.GetProperty("y").GetSingle() + Camera.DefaultOrthographicSize;
        Assert.Contains(dump.GetProperty("objects").EnumerateArray(), o => o.GetProperty("name").GetString() == "FireBall(Clone)");

        var fall = FlameHeight - FlameRadius - (road + HeadTop);
        var seconds = MathF.Sqrt(2f * fall / (9.81f * FlameGravity));
        Assert.True(seconds > 1f, $"a flame reaches the head {seconds} s after it appears");
        var below = (top - FlameHeight - FlameRadius) * PixelsPerUnit;
        Assert.True(below >= CountersBottom, $"flames appear {below} pixels down the screen, under the counters that reach {CountersBottom}");
    }

    /// <summary>Every flame starts at this world height, wherever the house stands.</summary>
    private const float FlameHeight = 5f;

    // A flame is a ball of radius 0.25 falling at 0.6 of full gravity; the player's head reaches 1.3 over its feet.
    private const float FlameRadius = 0.25f;
    private const float FlameGravity = 0.6f;
    private const float HeadTop = 1.02f + 0.28f;

    private const float PixelsPerUnit = 64f;

    /// <summary>The lives, shots and apple plates, stacked from the top right corner: a 20 px margin, three 56 px plates 8 px apart.</summary>
    private const float CountersBottom = 20f + 3f * 56f + 2f * 8f;
}
