namespace Wellbound.Level.Flow;

/// <summary>The well at the end of level 2, timed by <see cref="TSL3"/>.</summary>
public sealed class WellScriptLevel2 : LevelGoal
{
    public TimerScript? TSL3;

    protected override (float Minutes, float Seconds) ReadTimer()
    {
        var timer = TSL3 ?? throw new InvalidOperationException($"{this} has no timer in {nameof(TSL3)}");
        return (timer.MinuteTime, timer.SecondTime);
    }
}
