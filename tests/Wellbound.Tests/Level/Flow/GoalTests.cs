/*
 * Checks what a well does when the player stands in it, sits in it or sits beside it, for each of
 * the three levels. Every test creates a GoalFixture, sets the player's x and the "Sit" input,
 * steps some frames and then inspects preferences, log lines, current scene and achievement
 * progress. A change of the current scene away from "Goal" is the sign that the level was
 * completed.
 */
using Wellbound.Level;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Level.Flow;

public class GoalTests
{
    /// <summary>
    /// Each row holds the level, then its keys for minutes, seconds, completion and shots. The
    /// third level has null because no completion key is expected for it.
    /// </summary>
    public static TheoryData<int, string, string, string?, string> Levels => new()
    {
        { 1, PrefKeys.MinuteLevel1, PrefKeys.SecondLevel1, PrefKeys.Level1Completed, PrefKeys.PowerLevel1 },
        { 2, PrefKeys.MinuteLevel2, PrefKeys.SecondLevel2, PrefKeys.Level2Completed, PrefKeys.PowerLevel2 },
        { 3, PrefKeys.Minute, PrefKeys.Second, null, PrefKeys.PowerLevel3 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Sitting_in_the_well_stores_the_time_completion_and_shots_counts_once_toward_WW_and_opens_the_results(
        int level, string minuteKey, string secondKey, string? completedKey, string powerKey)
    {
        var f = GoalFixture.Create(level, playerX: 0f);
        f.Timer.Set(2f, 12.5f);
        f.Host.Input.Hold("Sit");

        f.Host.Step(1);

        var prefs = f.World.Prefs;
        Assert.Equal(f.ResultsScene, f.World.Scenes.Current);
        Assert.Equal(2f, prefs.GetFloat(minuteKey));
        // The clock may advance within the frame that completes the level, so the stored seconds
        // are compared with the timer's own reading and then held to a narrow range above 12.5.
        Assert.Equal(f.Timer.Read().Item2, prefs.GetFloat(secondKey));
        Assert.InRange(prefs.GetFloat(secondKey), 12.5f, 12.52f);
        Assert.Equal(GoalFixture.Shots, prefs.GetInt(powerKey));
        if (completedKey is not null) Assert.Equal(1, prefs.GetInt(completedKey));
        // No other level may be marked as completed; for the third level, where completedKey is
        // null, this rules out every key ending in "Completed".
        Assert.DoesNotContain(prefs.Keys, k => k.EndsWith("Completed", StringComparison.Ordinal) && k != completedKey);
        Assert.Equal(new[] { "Sit2", "Sit" }, f.World.Log.Lines.Where(l => l.StartsWith("Sit", StringComparison.Ordinal)));

        // Further frames with "Sit" still held must not add to the achievement: progress stays at
        // 1.
        f.Host.Step(5);
        Assert.Equal(1f, f.WwProgress);
    }

    [Fact]
    public void Standing_in_the_well_without_sitting_stores_nothing_and_logs_Sit2_every_frame()
    {
        var f = GoalFixture.Create(1, playerX: 0.2f);

        f.Host.Step(30);

        Assert.True(f.Goal.IsPlayer);
        // One "Sit2" line per frame shows that the check ran and saw the player each time, so the
        // empty preferences below are not due to a missed well.
        Assert.Equal(30, f.SitLines);
        Assert.Empty(f.World.Prefs.Keys);
        Assert.Equal("Goal", f.World.Scenes.Current);
        Assert.Equal(0f, f.WwProgress);
    }

    // The opening is 30 texels, 1.875 units: a player counts while the middle of their body is over it.
    [Theory]
    [InlineData(0.95f)]
    [InlineData(-0.95f)]
    [InlineData(3f)]
    public void Sitting_beside_the_well_does_nothing(float playerX)
    {
        var f = GoalFixture.Create(1, playerX: playerX);
        f.Host.Input.Hold("Sit");

        f.Host.Step(20);

        Assert.False(f.Goal.IsPlayer);
        Assert.Equal(0, f.SitLines);
        Assert.Equal("Goal", f.World.Scenes.Current);
    }

    /// <summary>
    /// Half of the 1.875 opening is 0.9375, so 0.9 lies just inside on either side, while the 0.95
    /// of the test above lies just outside.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(-0.6f)]
    [InlineData(0.9f)]
    [InlineData(-0.9f)]
    public void Sitting_anywhere_over_the_wells_opening_completes(float playerX)
    {
        var f = GoalFixture.Create(1, playerX: playerX);
        f.Host.Input.Hold("Sit");

        f.Host.Step(2);

        Assert.Equal("YouWinLevel1", f.World.Scenes.Current);
    }

    [Fact]
    public void Holding_Sit_while_walking_in_completes_in_the_first_frame_the_check_sees_the_player()
    {
        var f = GoalFixture.Create(2, playerX: -2f);
        f.Host.Input.Hold("Sit");
        var x = -2f;
        // The bound on x ends the walk if the well never reacts, so a failure shows up in the
        // asserts and not as an endless loop.
        while (f.World.Scenes.Current == "Goal" && x < 2f)
        {
            x += 0.1f;
            f.MovePlayer(x);
            f.Host.Step(1);
        }

        Assert.Equal("YouWinLevel2", f.World.Scenes.Current);
        // Steps of 0.1 from −2 reach about −1.0, still outside −0.9375, and then about −0.9, the
        // first position inside. The range leaves room for float rounding.
        Assert.InRange(x, -0.95f, -0.85f);
        Assert.Equal(1, f.SitLines);
    }

    [Fact]
    public void Without_a_power_counter_the_level_still_completes_and_the_shots_key_keeps_its_value()
    {
        LoggedErrors.Expect("finds no power counter");
        var f = GoalFixture.Create(1, withPower: false, playerX: 0f);
        // The 7 differs from both the fixture's 4 shots and the 0 of an absent key, so any write
        // to this key would show.
        f.World.Prefs.SetInt(PrefKeys.PowerLevel1, 7);
        f.Host.Input.Hold("Sit");

        f.Host.Step(1);

        Assert.Equal("YouWinLevel1", f.World.Scenes.Current);
        Assert.Equal(1, f.World.Prefs.GetInt(PrefKeys.Level1Completed));
        Assert.True(f.World.Prefs.HasKey(PrefKeys.MinuteLevel1));
        Assert.Equal(7, f.World.Prefs.GetInt(PrefKeys.PowerLevel1));
        Assert.Contains(f.World.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal) && l.Contains("power"));
    }
}
