namespace Wellbound.Leaderboard;

/// <summary>What the service answered: the HTTP status, the body's bytes and the media type it declared, if any.</summary>
public sealed record LeaderboardResponse(int StatusCode, byte[] Body, string? MediaType = null);
