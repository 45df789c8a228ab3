using System.Collections.Concurrent;
using System.Net;

namespace Wellbound.LeaderboardServer.Levels;

/// <summary>
/// Level uploads each client address may make in one UTC day, refused ones too (each costs a re-play). Counted in this service's memory: each
/// instance over a shared store keeps its own count, and a restart starts the day's counts again.
/// </summary>
public sealed class UploadQuota(int perDay, TimeProvider clock)
{
    private readonly ConcurrentDictionary<IPAddress, (DateOnly Day, int Count)> _counts = new();

    /// <summary>Counts one upload from <paramref name="address"/>; false, with the wait until the next day, when its day's quota is used.</summary>
    public bool TryTake(IPAddress address, out TimeSpan retryAfter)
    {
        var now = clock.GetUtcNow();
        var today = DateOnly.FromDateTime(now.UtcDateTime);
        retryAfter = today.AddDays(1).ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc) - now.UtcDateTime;
        if (_counts.Count > 100_000) Forget(today);
        while (true)
        {
            var had = _counts.TryGetValue(address, out var entry);
            var count = had && entry.Day == today ? entry.Count : 0;
            if (count >= perDay) return false;
            var next = (today, count + 1);
            if (had ? _counts.TryUpdate(address, next, entry) : _counts.TryAdd(address, next)) return true;
        }
    }

    // Addresses of earlier days are dropped, so the table holds one day's senders at most.
    private void Forget(DateOnly today)
    {
        foreach (var pair in _counts)
            if (pair.Value.Day != today) _counts.TryRemove(pair);
    }
}
