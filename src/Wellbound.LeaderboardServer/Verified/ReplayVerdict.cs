namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// What one re-play showed: the level reached its well at this time with this power, or the run was
/// refused, with the reason on one line.
/// </summary>
public sealed record ReplayVerdict(bool Accepted, string Scene, float Minutes, float Seconds, int Power, int Frames, string? Refusal)
{
    public static ReplayVerdict Refused(string reason) => new(false, "", 0f, 0f, 0, 0, reason);
}
