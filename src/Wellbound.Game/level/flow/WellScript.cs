namespace Wellbound.Level.Flow;

/// <summary>The well of level 3, timed by <see cref="TS"/>; the last level records no completion.</summary>
public sealed class WellScript : LevelGoal
{
    public TimerScript? TS;

    protected override (float Minutes, float Seconds) ReadTimer()
    {
        var timer = TS ?? throw new InvalidOperationException($"{this} has no timer in {nameof(TS)}");
        return (timer.MinuteTime, timer.SecondTime);
    }
}
