using System.Net;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// How one service runs. The codes are secrets: <see cref="ToString"/> leaves them out.
/// </summary>
public sealed record LeaderboardServerOptions
{
    public const string DefaultDatabasePath = Operations.DataLocation.FileName;
    public const int DefaultListLimit = 1000;
    public const int DefaultRateLimitPerMinute = 60;
    public const int DefaultReplaySeconds = 30;
    public const int DefaultReplayMemoryMegabytes = 512;
    public const int DefaultReplayRunsPerProcess = 500;
    public const int DefaultUploadSeconds = 30;
    public const int DefaultLevelUploadsPerDay = 20;
    public const int DefaultMaxLevels = 100_000;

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

    /// <summary>Scores come from re-played runs alone: add-pipe answers 403.</summary>
    public bool VerifiedOnly { get; init; }

    /// <summary>The replayer to start for each re-play; null looks beside the service's own binaries.</summary>
    public string? ReplayerPath { get; init; }

    /// <summary>Re-plays run at once; more wait in the queue.</summary>
    public int ReplayWorkers { get; init; } = Environment.ProcessorCount;

    /// <summary>Re-plays that may wait for a turn; past that a submission answers 503.</summary>
    public int ReplayQueueLength { get; init; } = 2 * Environment.ProcessorCount;

    /// <summary>Wall time one re-play may take before it is ended.</summary>
    public int ReplaySeconds { get; init; } = DefaultReplaySeconds;

    /// <summary>The heap one re-play may use.</summary>
    public int ReplayMemoryMegabytes { get; init; } = DefaultReplayMemoryMegabytes;

    /// <summary>Runs one replayer process re-plays, one after another, before a fresh one takes its place; 1 starts one for each run.</summary>
    public int ReplayRunsPerProcess { get; init; } = DefaultReplayRunsPerProcess;

    /// <summary>Wall time a submission's runs may take to arrive before the upload is given up.</summary>
    public int UploadSeconds { get; init; } = DefaultUploadSeconds;

    /// <summary>Shared levels one client address may upload each UTC day.</summary>
    public int LevelUploadsPerDay { get; init; } = DefaultLevelUploadsPerDay;

    /// <summary>Most shared levels kept.</summary>
    public int MaxLevels { get; init; } = DefaultMaxLevels;

    /// <summary>Proxies whose X-Forwarded-For is believed, so the rate limit counts each player behind them.</summary>
    public IReadOnlyList<IPNetwork> TrustProxy { get; init; } = [];

    /// <summary>Addresses besides loopback that may read /metrics.</summary>
    public IReadOnlyList<IPNetwork> MetricsFrom { get; init; } = [];

    /// <summary>The console log as JSON objects, one a line, instead of text.</summary>
    public bool JsonLog { get; init; }

    public override string ToString() =>
        $"storage: {(PostgresConnection is null ? "SQLite " + Path.GetFullPath(DatabasePath) : "PostgreSQL")}, " +
        $"list limit: {ListLimit}, rate limit: {(RateLimitPerMinute == 0 ? "off" : RateLimitPerMinute + " a minute")}" +
        $", re-plays: {ReplayWorkers} at once, {ReplayQueueLength} waiting, {ReplaySeconds} s and {ReplayMemoryMegabytes} MB each, {ReplayRunsPerProcess} a process, uploads within {UploadSeconds} s" +
        $", shared levels: {LevelUploadsPerDay} an address a day, {MaxLevels} at most" +
        (ReadOnly ? ", read-only" : "") + (VerifiedOnly ? ", verified only" : "") +
        (TrustProxy.Count > 0 ? ", proxies trusted: " + string.Join(", ", TrustProxy) : "");
}
