namespace Wellbound.LeaderboardServer.Levels;

/// <summary>What an upload's body held, each part as sent; or the answer's status and line when it cannot be taken.</summary>
public sealed record LevelParts(IReadOnlyDictionary<string, byte[]>? Parts, int Status, string? Problem)
{
    public static LevelParts Of(IReadOnlyDictionary<string, byte[]> parts) => new(parts, StatusCodes.Status200OK, null);
    public static LevelParts Refused(int status, string problem) => new(null, status, problem);
}
