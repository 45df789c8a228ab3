using System.Collections;

namespace Wellbound.Maps;

/// <summary>
/// The levels one game offers, in order: the menu's level buttons and the board's lines follow it, and
/// the board's score counts its scored levels in it. Checked whole when made: every description sound,
/// no scene, results scene or key used twice, every next level one of the list.
/// </summary>
public sealed class GameLevels : IReadOnlyList<LevelDescription>
{
    private readonly LevelDescription[] _levels;

    public GameLevels(IEnumerable<LevelDescription> levels)
    {
        _levels = levels.ToArray();
        if (Problem(_levels) is { } problem) throw new ArgumentException(problem, nameof(levels));
        Timed = _levels.Where(l => l.IsTimed).ToArray();
        Scored = _levels.Where(l => l.Board == BoardPlace.Scored).ToArray();
        OnBoard = _levels.Where(l => l.Board != BoardPlace.None).ToArray();
    }

    /// <summary>The levels with a clock and a well, in order: the menu's level buttons, the levels that keep runs.</summary>
    public IReadOnlyList<LevelDescription> Timed { get; }

    /// <summary>The levels the board's score counts, in the order it counts them.</summary>
    public IReadOnlyList<LevelDescription> Scored { get; }

    /// <summary>The levels with a line on the board, in order.</summary>
    public IReadOnlyList<LevelDescription> OnBoard { get; }

    public int Count => _levels.Length;

    public LevelDescription this[int index] => _levels[index];

    /// <summary>The level of a scene; null when the scene is no level.</summary>
    public LevelDescription? Find(string scene) => Array.Find(_levels, l => l.Scene == scene);

    /// <summary>The level whose results screen a scene is; null when it is none's.</summary>
    public LevelDescription? WithResults(string resultsScene) => Array.Find(_levels, l => l.ResultsScene == resultsScene);

    /// <summary>The level its results screen leads on to; null for a last level.</summary>
    public LevelDescription? NextOf(LevelDescription level) => level.Next is { } next ? Find(next) : null;

    /// <summary>The level that leads on to this one; null when none does.</summary>
    public LevelDescription? Before(LevelDescription level) => Array.Find(_levels, l => l.Next == level.Scene);

    /// <summary>The key that must hold 1 before the menu lets a player start this level; null when it is open from the start.</summary>
    public string? UnlockKey(LevelDescription level) => Before(level)?.Keys?.Completed;

    /// <summary>These levels and one more after them.</summary>
    public GameLevels With(LevelDescription level) => new(_levels.Append(level));

    public IEnumerator<LevelDescription> GetEnumerator() => ((IEnumerable<LevelDescription>)_levels).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static string? Problem(LevelDescription[] levels)
    {
        var scenes = new HashSet<string>(StringComparer.Ordinal);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in levels)
        {
            if (level.Problem() is { } problem) return problem;
            if (!scenes.Add(level.Scene)) return $"scene {level.Scene} is used twice";
            if (level.ResultsScene is { } results && !scenes.Add(results)) return $"scene {results} is used twice";
            foreach (var key in level.Keys?.All() ?? [])
                if (!keys.Add(key)) return $"level {level.Scene}'s key {key} is another level's too";
        }
        foreach (var level in levels)
            if (level.Next is { } next && Array.Find(levels, l => l.Scene == next) is not { IsTimed: true })
                return $"level {level.Scene} leads on to {next}, which is no level with a well";
        return null;
    }
}
