using System.Diagnostics;
using System.Globalization;

namespace Wellbound.LeaderboardBench;

/// <summary>
/// Concurrent submissions against one or more services sharing a board, taken in turn, bounded in count
/// and time. Player i (named with the run's prefix) submits rising scores, so every accepted submission
/// is either its player's best so far or below it.
/// </summary>
public sealed class SubmissionLoad
{
    private readonly Uri[] _addPipes;
    private readonly string _prefix;
    private readonly int _players;
    private readonly int _concurrency;

    public SubmissionLoad(Uri[] addPipes, string prefix, int players, int concurrency)
    {
        _addPipes = addPipes;
        _prefix = prefix;
        _players = players;
        _concurrency = concurrency;
    }

    public async Task<LoadReport> RunAsync(int submissions, TimeSpan budget)
    {
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = _concurrency });
        var report = new LoadReport(_prefix, _players);
        var next = -1;
        var clock = Stopwatch.StartNew();
        var workers = new Task[_concurrency];
        for (var w = 0; w < _concurrency; w++)
        {
            workers[w] = Task.Run(async () =>
            {
                int i;
                while ((i = Interlocked.Increment(ref next)) < submissions && clock.Elapsed < budget)
                {
                    await SubmitAsync(http, i, report);
                }
            });
        }
        await Task.WhenAll(workers);
        report.Finish(clock.Elapsed);
        return report;
    }

    private async Task SubmitAsync(HttpClient http, int i, LoadReport report)
    {
        var player = i % _players;
        var score = i;
        var address = new Uri(_addPipes[i % _addPipes.Length],
            _prefix + player.ToString(CultureInfo.InvariantCulture) + "/" + score.ToString(CultureInfo.InvariantCulture));
        var start = Stopwatch.GetTimestamp();
        try
        {
            using var response = await http.GetAsync(address);
            await response.Content.ReadAsByteArrayAsync();
            report.Add(player, score, response.IsSuccessStatusCode, Stopwatch.GetElapsedTime(start));
        }
        catch (HttpRequestException)
        {
            report.Add(player, score, false, Stopwatch.GetElapsedTime(start));
        }
    }
}
