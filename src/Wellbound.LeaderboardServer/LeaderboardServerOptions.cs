namespace Wellbound.LeaderboardServer;

/// <summary>
/// How one service runs. The codes are secrets: <see cref="ToString"/> leaves them out.
/// </summary>
public sealed record LeaderboardServerOptions
{
    public const string DefaultDatabasePath = "leaderboard.db";
    public const int DefaultListLimit = 1000;
    public const int DefaultRateLimitPerMinute = 60;

    public required string PrivateCode { get; init; }
    public required string PublicCode { get; init; }

    /// <summary>The SQLite file; ignored when <see cref="PostgresConnection"/> is set.</summary>
    public string DatabasePath { get; init; } = DefaultDatabasePath;

    public string? PostgresConnection { get; init; }

    /// <summary>Most entries a list holds, highest first.</summary>
    public int ListLimit { get; init; } = DefaultListLimit;

    /// <summary>Requests one client address may make each minute; 0 turns the limit off.</summary>
    public int RateLimitPerMinute { get; init; } = DefaultRateLimitPerMinute;

    /// <summary>A mirror: it lists the board and answers every write with 403.</summary>
    public bool ReadOnly { get; init; }

    public override string ToString() =>
        $"storage: {(PostgresConnection is null ? "SQLite " + DatabasePath : "PostgreSQL")}, " +
        $"list limit: {ListLimit}, rate limit: {(RateLimitPerMinute == 0 ? "off" : RateLimitPerMinute + " a minute")}" +
        (ReadOnly ? ", read-only" : "");
}
