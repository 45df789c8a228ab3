/*
 * Keeps entries in a dictionary and can be switched to fail like a lost database while a service
 * is running. Each operation except disposal passes its result through Check, which swaps it for a
 * failed task while Failing is set. The dictionary is also the lock for itself and the version.
 */
using System.Data.Common;
using Wellbound.LeaderboardServer.Storage;

namespace Wellbound.Tests.Leaderboard;

/// <summary>A store in memory whose every call fails, as a database that is gone does, while <see cref="Failing"/>.</summary>
public sealed class FailingStore : ILeaderboardStore
{
    private readonly Dictionary<string, StoredEntry> _entries = new();
    private long _version;

    /// <summary>
    /// Volatile because a test flips it while request threads read it.
    /// </summary>
    public volatile bool Failing;

    public Task<int> InitializeAsync(CancellationToken cancellation) => Check(Task.FromResult(0));

    public Task<long> RecordAsync(string name, int score, bool verified, DateTimeOffset when, CancellationToken cancellation)
    {
        lock (_entries)
        {
            // An equal or lower score changes neither entry nor version, and nor does a failing
            // call.
            if (!Failing && (!_entries.TryGetValue(name, out var e) || e.Score < score))
            {
                _entries[name] = new StoredEntry(name, score, 0, "", when);
                _version++;
            }
            return Check(Task.FromResult(_version));
        }
    }

    public Task<long> VersionAsync(CancellationToken cancellation)
    {
        lock (_entries) return Check(Task.FromResult(_version));
    }

    public Task<IReadOnlyList<StoredEntry>> TopAsync(ScoreSet scores, int limit, CancellationToken cancellation)
    {
        lock (_entries) return Check(Task.FromResult<IReadOnlyList<StoredEntry>>(_entries.Values.OrderByDescending(e => e.Score).Take(limit).ToArray()));
    }

    public ValueTask DisposeAsync() => ValueTask.CompletedTask;

    private Task<T> Check<T>(Task<T> result) => Failing ? Task.FromException<T>(new StorageGone()) : result;

    /// <summary>
    /// DbException is abstract, so raising one takes a subclass.
    /// </summary>
    private sealed class StorageGone() : DbException("the database is gone");
}
