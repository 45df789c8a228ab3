using System.Diagnostics;
using System.Globalization;

namespace Wellbound.LeaderboardBench;

/// <summary>
/// Concurrent verified submissions of one set of runs against one or more services sharing a board, taken
/// in turn, bounded in count and time: each submission is re-played by the service that takes it. A 503
/// is sent again after its Retry-After, as a player's game would be asked to. Prints submissions and
/// re-plays a second, the latency median and 99th percentile (retries included), and the answers by status.
/// </summary>
public sealed class VerifiedLoad
{
    private readonly Uri[] _verifiedPipes;
    private readonly IReadOnlyList<(string Scene, string Run)> _runs;
    private readonly int _concurrency;
    private int _busy;

    public VerifiedLoad(Uri[] verifiedPipes, IReadOnlyList<(string Scene, string Run)> runs, int concurrency)
    {
        _verifiedPipes = verifiedPipes;
        _runs = runs;
        _concurrency = concurrency;
    }

    public async Task<string> RunAsync(string prefix, int submissions, TimeSpan budget)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromMinutes(2) };
        var latencies = new List<double>();
        var statuses = new SortedDictionary<int, int>();
        var next = -1;
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, _concurrency).Select(_ => Task.Run(async () =>
        {
            int i;
            while ((i = Interlocked.Increment(ref next)) < submissions && clock.Elapsed < budget)
            {
                var (status, latency) = await SubmitAsync(http, prefix, i);
                lock (latencies)
                {
                    latencies.Add(latency.TotalMilliseconds);
                    statuses[status] = statuses.GetValueOrDefault(status) + 1;
                }
            }
        })).ToArray();
        await Task.WhenAll(workers);
        var elapsed = clock.Elapsed.TotalSeconds;
        latencies.Sort();
        var accepted = statuses.GetValueOrDefault(200);
        return $"submissions: {latencies.Count} in {elapsed:F1} s, {accepted / elapsed:F1} verified a second " +
               $"({accepted * _runs.Count / elapsed:F1} re-plays a second)\n" +
               $"latency: median {Percentile(latencies, 0.5):F0} ms, p99 {Percentile(latencies, 0.99):F0} ms\n" +
               "answers: " + string.Join(", ", statuses.Select(s => $"{s.Value} × {s.Key}")) + $"; 503 and sent again: {_busy}";
    }

    private async Task<(int Status, TimeSpan Latency)> SubmitAsync(HttpClient http, string prefix, int i)
    {
        using var form = new MultipartFormDataContent();
        foreach (var (scene, run) in _runs) form.Add(new StringContent(run), scene, scene + ".run");
        var address = new Uri(_verifiedPipes[i % _verifiedPipes.Length], prefix + i.ToString(CultureInfo.InvariantCulture));
        var start = Stopwatch.GetTimestamp();
        try
        {
            while (true)
            {
                using var response = await http.PostAsync(address, form);
                await response.Content.ReadAsByteArrayAsync();
                if (response.StatusCode != System.Net.HttpStatusCode.ServiceUnavailable || response.Headers.RetryAfter?.Delta is not { } wait)
                {
                    return ((int)response.StatusCode, Stopwatch.GetElapsedTime(start));
                }
                Interlocked.Increment(ref _busy);
                await Task.Delay(wait);
            }
        }
        catch (HttpRequestException)
        {
            return (0, Stopwatch.GetElapsedTime(start));
        }
    }

    private static double Percentile(List<double> sorted, double fraction) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(fraction * sorted.Count))];
}
