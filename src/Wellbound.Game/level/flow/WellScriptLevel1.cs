namespace Wellbound.Level.Flow;

/// <summary>The well at the end of level 1, timed by <see cref="TSL1"/>.</summary>
public sealed class WellScriptLevel1 : LevelGoal
{
    public TimerScriptLevel1? TSL1;

    protected override (float Minutes, float Seconds) ReadTimer()
    {
        var timer = TSL1 ?? throw new InvalidOperationException($"{this} has no timer in {nameof(TSL1)}");
        return (timer.MinuteTimeLevel1, timer.SecondTimeLevel1);
    }
}
