using Wellbound.Level.Flow;
using Wellbound.Maps;
using Wellbound.Platform.Core;

namespace Wellbound.Level.Ending;

/// <summary>
/// The note of how the last run ended, one per world, carried from the level to the menu, which shows it
/// once. The first end of a run is the one kept (a dying player who then falls into water died); a level's
/// start clears it and names the level it is about.
/// </summary>
public sealed class RunEndNote
{
    public const string OutOfLives = "out of lives";
    public const string Fell = "fell";

    private LevelDescription? _level;
    private bool _thisRun;

    public RunEnd? Last { get; private set; }

    public static RunEndNote Of(GameWorld world) => world.ClassWide.Flags<RunEndNote>();

    /// <summary>What happened to the player in the running level, at the level clock's time.</summary>
    public void Record(Component from, string what)
    {
        if (_thisRun) return;
        _thisRun = true;
        var world = from.World;
        var scene = world.Scenes.Current;
        Last = new RunEnd(scene, _level is { } level && level.Scene == scene ? level.Name : scene, what, ClockSeconds(world));
    }

    /// <summary>A level starts: whatever it ends with is noted afresh, and an older note is dropped.</summary>
    public void LevelStarted(LevelDescription level)
    {
        _level = level;
        _thisRun = false;
        Last = null;
    }

    /// <summary>The menu takes the note to show it; it is gone after that.</summary>
    public RunEnd? Take()
    {
        var last = Last;
        Last = null;
        return last;
    }

    private static float ClockSeconds(GameWorld world)
    {
        if (world.FindComponent<TimerScriptLevel1>() is { } first) return LevelTime.Length(first.MinuteTimeLevel1, first.SecondTimeLevel1);
        if (world.FindComponent<TimerScript>() is { } timer) return LevelTime.Length(timer.MinuteTime, timer.SecondTime);
        return 0f;
    }
}
