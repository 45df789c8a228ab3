namespace Wellbound.Leaderboard;

/// <summary>One line of the list text: the player's name, score, seconds, a short text and a date text.</summary>
public sealed record LeaderboardEntry(string PlayerName, int Score, int Seconds, string ShortText, string Date);
