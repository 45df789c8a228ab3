/*
 * Checks how best times turn into points and which levels count towards the total. Points takes
 * the time of one level, and Counted walks the list until it meets a level without a best time.
 */
using Wellbound.Maps;
using Wellbound.Menus;

namespace Wellbound.Tests.Menus;

public class BoardScoreTests
{
    [Theory]
    [InlineData(0f, 0.5f, 0, 500)]
    [InlineData(0f, 59.99f, 3, 444)]
    [InlineData(1f, 0f, 0, 440)]
    [InlineData(8f, 19.99f, 0, 1)]      // 499.99 s is 499 whole seconds
    [InlineData(8f, 20f, 0, 0)]
    [InlineData(12f, 0f, 7, 7)]         // past 500 s only the power counts
    public void A_level_scores_500_less_the_whole_seconds_of_its_time_never_below_0_plus_its_power(float minutes, float seconds, int power, int points) =>
        Assert.Equal(points, BoardScore.Points(new LevelBest(minutes, seconds, power)));

    [Theory]
    [InlineData("123", "Level1 Level2 GamePlay")]
    [InlineData("13", "Level1")]
    [InlineData("23", "")]
    [InlineData("", "")]
    public void Levels_count_in_order_while_each_is_completed(string completed, string counted)
    {
        var digits = new Dictionary<string, char> { ["Level1"] = '1', ["Level2"] = '2', ["GamePlay"] = '3' };

        // With "13" the walk stops at Level2, so GamePlay is left out although it is completed.
        // Playground has no digit, so asking for it would throw and fail the test.
        var levels = BoardScore.Counted(ShippedLevels.All, level => completed.Contains(digits[level.Scene]) ? new LevelBest(1f, 0f, 0) : null);

        Assert.Equal(counted, string.Join(" ", levels.Select(l => l.Scene)));
    }
}
