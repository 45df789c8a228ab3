namespace Wellbound.Leaderboard;

/// <summary>What the service answered: the HTTP status and the body's bytes.</summary>
public sealed record LeaderboardResponse(int StatusCode, byte[] Body);
