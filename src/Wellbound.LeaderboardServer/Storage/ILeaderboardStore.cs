namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// Where the board lives. One entry a name; a submission only ever raises an entry's score. The board
/// has a version that every change raises, so each service sharing it can tell when its list is old.
/// </summary>
public interface ILeaderboardStore : IAsyncDisposable
{
    /// <summary>Creates what the store needs if it is not there yet; safe while another service does the same.</summary>
    Task InitializeAsync(CancellationToken cancellation);

    /// <summary>
    /// Adds the name, or raises its score (and date) when the new score is higher, marking the entry
    /// verified or not as the new score is; a verified score equal to an unverified one marks the entry
    /// verified. Returns the board's version that includes this submission.
    /// </summary>
    Task<long> RecordAsync(string name, int score, bool verified, DateTimeOffset when, CancellationToken cancellation);

    /// <summary>The board's version now.</summary>
    Task<long> VersionAsync(CancellationToken cancellation);

    /// <summary>The best entries, highest score first; among equal scores the earlier, then by name.</summary>
    Task<IReadOnlyList<StoredEntry>> TopAsync(int limit, CancellationToken cancellation);
}
