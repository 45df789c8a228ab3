namespace Wellbound.LeaderboardServer.Storage;

/// <summary>The list most callers want: the current score set.</summary>
public static class StoreListing
{
    public static Task<IReadOnlyList<StoredEntry>> TopAsync(this ILeaderboardStore store, int limit, CancellationToken cancellation) =>
        store.TopAsync(ScoreSet.Current, limit, cancellation);
}
