namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// What the re-plays of one submission came to: a score; a refusal on one line, of the runs or of a body
/// that could not be read; a body that did not arrive in time; or no room to re-play now.
/// </summary>
public sealed record VerificationOutcome(int? Score, string? Refusal, bool Busy, bool Unreadable = false, bool TooSlow = false)
{
    public static VerificationOutcome Scored(int score) => new(score, null, false);
    public static VerificationOutcome Refused(string reason) => new(null, reason, false);
    public static VerificationOutcome UnreadableBody(string reason) => new(null, reason, false, Unreadable: true);
    public static readonly VerificationOutcome NoRoom = new(null, null, true);
    public static readonly VerificationOutcome Late = new(null, null, false, TooSlow: true);
}
