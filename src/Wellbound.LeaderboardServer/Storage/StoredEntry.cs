namespace Wellbound.LeaderboardServer.Storage;

/// <summary>One player's row: the best score and when it was reached.</summary>
public sealed record StoredEntry(string Name, int Score, int Seconds, string Text, DateTimeOffset Recorded);
