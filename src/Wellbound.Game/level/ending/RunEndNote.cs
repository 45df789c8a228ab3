using Wellbound.Level.Flow;
using Wellbound.Platform.Core;

namespace Wellbound.Level.Ending;

/// <summary>
/// The note of how the last run ended, carried from the level to the menu, which shows it once. The first
/// end of a run is the one kept (a dying player who then falls into water died); a level's start clears it.
/// </summary>
public static class RunEndNote
{
    public const string OutOfLives = "out of lives";
    public const string Fell = "fell";

    public static RunEnd? Last { get; private set; }

    private static bool _thisRun;

    /// <summary>What happened to the player in the scene of <paramref name="from"/>, at the level clock's time.</summary>
    public static void Record(Component from, string what)
    {
        if (_thisRun) return;
        _thisRun = true;
        Last = new RunEnd(from.World.Scenes.Current ?? "", what, ClockSeconds(from.World));
    }

    /// <summary>A level starts: whatever it ends with is noted afresh, and an older note is dropped.</summary>
    public static void LevelStarted()
    {
        _thisRun = false;
        Last = null;
    }

    /// <summary>The menu takes the note to show it; it is gone after that.</summary>
    public static RunEnd? Take()
    {
        var last = Last;
        Last = null;
        return last;
    }

    public static void Clear() => LevelStarted();

    private static float ClockSeconds(GameWorld world)
    {
        if (world.FindComponent<TimerScriptLevel1>() is { } first) return LevelTime.Length(first.MinuteTimeLevel1, first.SecondTimeLevel1);
        if (world.FindComponent<TimerScript>() is { } timer) return LevelTime.Length(timer.MinuteTime, timer.SecondTime);
        return 0f;
    }
}
