using Wellbound.Level.Flow;

namespace Wellbound.Maps;

/// <summary>
/// One level of the game, described once: its scene, the name a player reads, its map, what its scene
/// holds, its clock, the keys it keeps its times under, its results screen, the level after it and its
/// place on the high-score board. The menu, the well, the results screen, the run recorder, the ghost,
/// the board and the service's re-plays all read it; a level without a clock has no well and keeps no run.
/// </summary>
public sealed record LevelDescription
{
    /// <summary>The scene's name; also the name of its best run's file and of its part in a submission.</summary>
    public required string Scene { get; init; }

    /// <summary>As a player reads it: "Level 1".</summary>
    public required string Name { get; init; }

    /// <summary>Its map file: a name in the content's level folder, or a full path.</summary>
    public required string Map { get; init; }

    public LevelKind Kind { get; init; } = LevelKind.Road;

    public TimerKind Timer { get; init; } = TimerKind.Standard;

    /// <summary>A par in seconds, counted down under the clock; it ends nothing.</summary>
    public float? Countdown { get; init; }

    /// <summary>The map may place the hint triggers, whose panels the scene then builds.</summary>
    public bool Hints { get; init; }

    /// <summary>Its keys; none for a level without a clock.</summary>
    public LevelKeys? Keys { get; init; }

    /// <summary>The scene its well leads to; none for a level without a clock.</summary>
    public string? ResultsScene { get; init; }

    /// <summary>The results screen's captions, its next button's included when a level follows.</summary>
    public ResultsPage? Results { get; init; }

    /// <summary>The scene of the level its results screen leads on to; it stays locked until this one is completed.</summary>
    public string? Next { get; init; }

    public BoardPlace Board { get; init; } = BoardPlace.Listed;

    /// <summary>Starting it from the menu paces the rewarded advertisement before the interstitial one (level 3: after).</summary>
    public bool RewardedAdFirst { get; init; } = true;

    /// <summary>
    /// The id of a player's map this level plays (<see cref="MapId"/>); none for a shipped level. Its best
    /// run is kept under the id, and its run files name it.
    /// </summary>
    public string? MapId { get; init; }

    /// <summary>The name its best run's file is kept under: the map's id for a player's level, else the scene.</summary>
    public string RunName => MapId ?? Scene;

    /// <summary>It has a clock and a well, and keeps its best time and its best run.</summary>
    public bool IsTimed => Keys is not null;

    /// <summary>What makes this description unplayable, in one line; null when it is sound.</summary>
    public string? Problem()
    {
        if (string.IsNullOrWhiteSpace(Scene)) return "a level needs a scene name";
        if (string.IsNullOrWhiteSpace(Name)) return $"level {Scene} needs a name";
        if (string.IsNullOrWhiteSpace(Map)) return $"level {Scene} needs a map";
        var timed = Timer != TimerKind.None;
        if (Kind == LevelKind.Playground && timed) return $"level {Scene} is a playground, which has no clock";
        if (timed != (Keys is not null)) return $"level {Scene} needs keys exactly when it has a clock";
        if (timed != (ResultsScene is not null && Results is not null)) return $"level {Scene} needs a results scene and page exactly when it has a clock";
        if (Next is not null && !timed) return $"level {Scene} has no well, so no level can follow it";
        if ((Next is not null) != (Results?.NextCaption is not null)) return $"level {Scene}'s results page needs a next caption exactly when a level follows";
        if (Board != BoardPlace.None && !timed) return $"level {Scene} has no clock, so no time to show on the board";
        if (Countdown is <= 0f) return $"level {Scene}'s countdown must be above 0 s";
        return null;
    }
}
