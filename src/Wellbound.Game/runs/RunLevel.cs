using Wellbound.Level.Flow;

namespace Wellbound.Runs;

/// <summary>What a run is of: its scene, the name its best run is kept under, what its well stores, and the id of a player's map (none for a shipped level).</summary>
public sealed record RunLevel(string Scene, string FileName, GoalKeys Goal, string? MapId);
