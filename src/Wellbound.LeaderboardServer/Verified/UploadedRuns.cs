namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// What a submission's body held: its runs by scene, as UTF-8 bytes in the order sent; or the reason
/// they are refused, and whether that is because the body itself could not be read.
/// </summary>
public sealed record UploadedRuns(IReadOnlyList<KeyValuePair<string, ReadOnlyMemory<byte>>>? Runs, string? Refusal, bool IsUnreadable)
{
    public static UploadedRuns Of(IReadOnlyList<KeyValuePair<string, ReadOnlyMemory<byte>>> runs) => new(runs, null, false);
    public static UploadedRuns Refused(string reason) => new(null, reason, false);
    public static UploadedRuns Unreadable(string reason) => new(null, reason, true);
}
