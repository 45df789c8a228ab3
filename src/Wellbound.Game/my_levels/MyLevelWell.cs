using Wellbound.Level.Flow;

namespace Wellbound.MyLevels;

/// <summary>The well of a player's level: timed by the level clock <see cref="TS"/>, it stores under the level's own keys.</summary>
public sealed class MyLevelWell : LevelGoal
{
    public TimerScript? TS;
    public GoalKeys? Goal;

    protected override GoalKeys Keys => Goal ?? throw new InvalidOperationException($"{this} has no keys to store the time under");

    protected override (float Minutes, float Seconds) ReadTimer()
    {
        var timer = TS ?? throw new InvalidOperationException($"{this} has no timer in {nameof(TS)}");
        return (timer.MinuteTime, timer.SecondTime);
    }
}
