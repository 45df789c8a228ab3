namespace Wellbound.LeaderboardServer.Storage;

/// <summary>A level in the list: the level, how many names sent a time, and its record (none only on a level kept without one).</summary>
public sealed record LevelListing(SharedLevel Level, int Plays, BoardTime? Record);
