namespace Wellbound.Leaderboard;

/// <summary>One line of the list text: the player's name, score, seconds, a short text and a date text.</summary>
public sealed record LeaderboardEntry(string PlayerName, int Score, int Seconds, string ShortText, string Date)
{
    /// <summary>The short text of an entry whose score the service re-played from its runs.</summary>
    public const string VerifiedText = "verified";

    public bool IsVerified => ShortText == VerifiedText;
}
