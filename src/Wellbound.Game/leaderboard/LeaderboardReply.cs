namespace Wellbound.Leaderboard;

/// <summary>
/// The outcome of one submission, made off the game thread: the new list, or the trouble and what to log
/// about it; a refusal carries the service's reason, made safe to show.
/// </summary>
internal sealed record LeaderboardReply(int Sequence, LeaderboardEntry[]? Entries, LeaderboardTrouble Trouble, string? Failure, string Reason = "");
