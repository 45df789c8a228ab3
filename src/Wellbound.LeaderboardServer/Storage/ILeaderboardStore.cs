namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// Where the board lives. Each name (as the name rule compares names) keeps its best verified and its
/// best unverified score apart, under the current score set; a submission only ever raises one of them.
/// A name is listed by its verified entry when it has one. The board has a version that every change
/// raises, so each service sharing it can tell when its list is old.
/// </summary>
public interface ILeaderboardStore : IAsyncDisposable
{
    /// <summary>
    /// Creates what the store needs if it is not there yet, moves a board kept before scores had sets into
    /// the old set, and merges rows whose names the rule now compares equal. Safe while another service
    /// does the same. Returns how many rows were merged into others.
    /// </summary>
    Task<int> InitializeAsync(CancellationToken cancellation);

    /// <summary>
    /// Adds the name's entry of this kind, or raises its score (and date) when the new score is higher.
    /// The entry keeps the name as it was first stored. Returns the board's version that includes this
    /// submission.
    /// </summary>
    Task<long> RecordAsync(string name, int score, bool verified, DateTimeOffset when, CancellationToken cancellation);

    /// <summary>The board's version now.</summary>
    Task<long> VersionAsync(CancellationToken cancellation);

    /// <summary>
    /// The listed entries of a score set, one a name (its verified one when it has one), highest score
    /// first; among equal scores the earlier, then by name.
    /// </summary>
    Task<IReadOnlyList<StoredEntry>> TopAsync(ScoreSet scores, int limit, CancellationToken cancellation);

    /// <summary>The shared levels and time boards kept beside the board; null for a store that keeps none.</summary>
    ILevelStore? Levels => null;
}
