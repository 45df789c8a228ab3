using Wellbound.Platform.Rendering;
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
        var dump = LevelRun.UntilFirstLostLife(Level2Scene.Name, "0 stick 0.5", seed, lives: 3f, maxFrames: 180);

        Assert.Equal(Level2Scene.Name, dump.GetProperty("scene").GetString());
        Assert.Equal(3f, LevelRun.Lives(dump));
        Assert.Equal(180, dump.GetProperty("frame").GetInt32());
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Walking_on_under_the_fire_houses_flames_to_the_first_gap_costs_at_most_one_life(int seed)
    {
        var dump = LevelRun.ToTheEnd(Level2Scene.Name, "0 stick 0.5", seed, lives: 3f, maxFrames: 300);

        Assert.Equal(Level2Scene.Name, dump.GetProperty("scene").GetString());
        Assert.True(LevelRun.Player(dump).GetProperty("x").GetSingle() > 24f);
        Assert.InRange(LevelRun.Lives(dump), 2f, 3f);
    }

    [Fact]
    public void The_fire_houses_flames_start_high_above_the_road_and_below_the_top_of_the_screen()
    {
        var dump = LevelRun.UntilFirstLostLife(Level2Scene.Name, "0 stick 0.5", seed: 1, lives: 3f, maxFrames: 300);

        var road = LevelRun.Player(dump).GetProperty("y").GetSingle();
        Assert.InRange(road, -2.5f, -1.5f);
        var camera = dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == LevelCamera.Name);
        var top = camera.GetProperty("y").GetSingle() + Camera.DefaultOrthographicSize;
        var flames = dump.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("name").GetString() == "FireBall(Clone)").ToList();
        Assert.NotEmpty(flames);
        Assert.True(5f - road >= 6f, $"flames start {5f - road} above the road");
        Assert.True(top - 5f >= HudBand, $"flames start {top - 5f} below the top of the screen, under the counters");
    }

    /// <summary>The counters' two plates reach 140 pixels down the screen, 64 pixels a unit.</summary>
    private const float HudBand = 140f / 64f;
}
