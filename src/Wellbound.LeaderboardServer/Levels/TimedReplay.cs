namespace Wellbound.LeaderboardServer.Levels;

/// <summary>What one re-played run came to on a time board: its level time in whole milliseconds, a refusal on one line, or no room to re-play now.</summary>
public sealed record TimedReplay(int? Milliseconds, string? Refusal, bool Busy)
{
    public static TimedReplay Timed(int milliseconds) => new(milliseconds, null, false);
    public static TimedReplay Refused(string reason) => new(null, reason, false);
    public static readonly TimedReplay NoRoom = new(null, null, true);
}
