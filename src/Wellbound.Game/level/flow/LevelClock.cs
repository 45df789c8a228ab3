using Wellbound.Maps;
using Wellbound.Platform.Core;

namespace Wellbound.Level.Flow;

/// <summary>
/// The clock a level's timer kind asks for, built on the HUD with the par countdown under it when the
/// level has one, and the well that reads it: each well is handed this clock, never looks for one.
/// </summary>
public sealed class LevelClock
{
    private readonly LevelDescription _level;
    private readonly TimerScriptLevel1? _level1Timer;
    private readonly TimerScript? _timer;

    private LevelClock(LevelDescription level, TimerScriptLevel1? level1Timer, TimerScript? timer)
    {
        _level = level;
        _level1Timer = level1Timer;
        _timer = timer;
    }

    public static LevelClock Create(GameWorld world, LevelDescription level)
    {
        var clock = level.Timer switch
        {
            TimerKind.Level1 => new LevelClock(level, TimerHud.CreateLevel1(world), null),
            TimerKind.Level2 or TimerKind.Standard => new LevelClock(level, null, TimerHud.Create(world)),
            _ => throw new InvalidOperationException($"level {level.Scene} has no clock"),
        };
        if (level.Countdown is { } seconds) TimerHud.AddCountdown(world, seconds);
        return clock;
    }

    /// <summary>A well for this level, timed by this clock.</summary>
    public LevelGoal NewGoal() => _level.Timer switch
    {
        TimerKind.Level1 => new WellScriptLevel1 { Level = _level, TSL1 = _level1Timer },
        TimerKind.Level2 => new WellScriptLevel2 { Level = _level, TSL3 = _timer },
        _ => new WellScript { Level = _level, TS = _timer },
    };
}
