namespace Wellbound.LeaderboardServer.Storage;

/// <summary>One name's time on a time board, in whole milliseconds of level time, and when it was sent.</summary>
public sealed record BoardTime(string Name, int Milliseconds, DateTimeOffset Recorded);
