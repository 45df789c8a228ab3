namespace Wellbound.Leaderboard;

/// <summary>
/// Carries one request to the leaderboard service. Called off the game thread; it may throw, and must give
/// up when the cancellation fires.
/// </summary>
public interface ILeaderboardTransport
{
    Task<LeaderboardResponse> GetAsync(Uri address, CancellationToken cancellation);

    /// <summary>Posts runs as a form, one file part a run, named by its scene.</summary>
    Task<LeaderboardResponse> PostRunsAsync(Uri address, IReadOnlyList<KeyValuePair<string, string>> runs, CancellationToken cancellation);
}
