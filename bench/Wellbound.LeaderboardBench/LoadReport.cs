/*
 * Gathers the outcome of each request and afterwards compares the accepted scores with what the
 * board stores. Add may be called from several threads, as the lock guards the shared lists and
 * counts. Finish and Describe take no lock, so they belong after the last Add, Finish first
 * because the throughput divides by its elapsed time.
 */
using Wellbound.LeaderboardServer.Storage;

namespace Wellbound.LeaderboardBench;

/// <summary>
/// Figures of one load: throughput, latency, refusals, and losses: accepted submissions whose score the
/// board does not hold at least.
/// </summary>
public sealed class LoadReport
{
    private readonly object _gate = new();
    private readonly List<double> _latencyMs = new();
    private readonly int[] _bestAccepted;
    private readonly int[] _acceptedCount;
    private readonly string _prefix;
    private int _refused;
    private TimeSpan _elapsed;

    public LoadReport(string prefix, int players)
    {
        _prefix = prefix;
        _bestAccepted = new int[players];
        _acceptedCount = new int[players];
        // Lower than any score, so a player's first accepted one always replaces it, even when
        // negative.
        Array.Fill(_bestAccepted, int.MinValue);
    }

    public void Add(int player, int score, bool accepted, TimeSpan latency)
    {
        lock (_gate)
        {
            // Refused requests count towards latency and throughput too.
            _latencyMs.Add(latency.TotalMilliseconds);
            if (!accepted)
            {
                _refused++;
                return;
            }
            _acceptedCount[player]++;
            _bestAccepted[player] = Math.Max(_bestAccepted[player], score);
        }
    }

    public void Finish(TimeSpan elapsed) => _elapsed = elapsed;

    public string Describe(IReadOnlyList<StoredEntry> stored)
    {
        var held = new Dictionary<string, int>(stored.Count);
        foreach (var e in stored) held[e.Name] = e.Score;
        var lost = 0;
        for (var p = 0; p < _bestAccepted.Length; p++)
        {
            if (_acceptedCount[p] == 0) continue;
            // Only the best score per player is kept, so a missing or lower entry counts all of
            // that player's accepted submissions as lost: three accepted with a best of 50 against
            // a stored 40 adds 3.
            if (!held.TryGetValue(_prefix + p, out var score) || score < _bestAccepted[p]) lost += _acceptedCount[p];
        }
        // Percentile indexes straight into this list and needs it in ascending order.
        _latencyMs.Sort();
        return $"requests: {_latencyMs.Count} in {_elapsed.TotalSeconds:F1} s, {_latencyMs.Count / _elapsed.TotalSeconds:F0} requests/s\n" +
               $"latency: median {Percentile(0.5):F2} ms, p99 {Percentile(0.99):F2} ms\n" +
               $"refused or failed: {_refused}\n" +
               $"submissions lost: {lost}";
    }

    /// <summary>
    /// Picks an existing value without interpolating: the median of 4 latencies is index 2, the
    /// upper middle one. The cap keeps a fraction of 1 inside the list.
    /// </summary>
    private double Percentile(double fraction) =>
        _latencyMs.Count == 0 ? 0 : _latencyMs[Math.Min(_latencyMs.Count - 1, (int)(fraction * _latencyMs.Count))];
}
