namespace Wellbound.LeaderboardServer.Storage;

/// <summary>Where the board lives. One entry a name; a submission only ever raises an entry's score.</summary>
public interface ILeaderboardStore : IAsyncDisposable
{
    /// <summary>Creates what the store needs if it is not there yet.</summary>
    Task InitializeAsync(CancellationToken cancellation);

    /// <summary>Adds the name, or raises its score (and date) when the new score is higher.</summary>
    Task RecordAsync(string name, int score, DateTimeOffset when, CancellationToken cancellation);

    /// <summary>The best entries, highest score first; among equal scores the earlier, then by name.</summary>
    Task<IReadOnlyList<StoredEntry>> TopAsync(int limit, CancellationToken cancellation);
}
