namespace Wellbound.Leaderboard;

/// <summary>
/// Carries one GET to the leaderboard service. Called off the game thread; it may throw, and must give up
/// when <paramref name="cancellation"/> fires.
/// </summary>
public interface ILeaderboardTransport
{
    Task<LeaderboardResponse> GetAsync(Uri address, CancellationToken cancellation);
}
