namespace Wellbound.LeaderboardServer.Verified;

/// <summary>What the re-plays of one submission came to: a score, a refusal on one line, or no room to re-play now.</summary>
public sealed record VerificationOutcome(int? Score, string? Refusal, bool Busy)
{
    public static VerificationOutcome Scored(int score) => new(score, null, false);
    public static VerificationOutcome Refused(string reason) => new(null, reason, false);
    public static readonly VerificationOutcome NoRoom = new(null, null, true);
}
