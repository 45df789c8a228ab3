namespace Wellbound.Leaderboard;

/// <summary>The outcome of one submission, made off the game thread: the new list, or why there is none.</summary>
internal sealed record LeaderboardReply(int Sequence, LeaderboardEntry[]? Entries, string? Failure);
