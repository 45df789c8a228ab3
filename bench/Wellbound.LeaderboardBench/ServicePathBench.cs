using System.Diagnostics;
using System.Net.Http;
using Microsoft.AspNetCore.Builder;
using Wellbound.LeaderboardServer;

namespace Wellbound.LeaderboardBench;

/// <summary>
/// The verify path as a player meets it, end to end: one submission at a time to an idle service, each of
/// the same runs, timed from the request to the answer, with the CPU of the whole submission (service,
/// client and the replayer processes) and of its replayer processes alone. Each way of re-playing has a
/// service of its own; the ways take turns in rounds (ABAB...), and each figure is given as the median
/// over all its submissions with the range of the rounds' medians. The first submission of each way, made
/// before the rounds, is reported apart: it pays for starting the replayers.
/// </summary>
public sealed class ServicePathBench(IReadOnlyList<(string Scene, string Run)> runs, double levelSeconds)
{
    public async Task RunAsync(IReadOnlyList<(string Label, LeaderboardServerOptions Options)> ways, int rounds, int perRound)
    {
        Console.WriteLine($"verify path: {runs.Count} runs a submission ({levelSeconds:F1} s of level time), one submission at a time, " +
                          $"{rounds} rounds of {perRound} per way in turns");
        var services = new List<WebApplication>();
        try
        {
            foreach (var (_, options) in ways) services.Add(await StartAsync(options));
            using var http = new HttpClient { Timeout = TimeSpan.FromMinutes(2) };
            var figures = ways.Select(_ => new List<Submission>()).ToArray();
            var medians = ways.Select(_ => new List<(double Wall, double ReplayCpu)>()).ToArray();
            var firsts = new Submission[ways.Count];
            for (var w = 0; w < ways.Count; w++) firsts[w] = await SubmitAsync(http, services[w], "First");
            for (var round = 0; round < rounds; round++)
            {
                for (var w = 0; w < ways.Count; w++)
                {
                    var block = new List<Submission>();
                    for (var i = 0; i < perRound; i++) block.Add(await SubmitAsync(http, services[w], $"R{round}x{i}"));
                    figures[w].AddRange(block);
                    medians[w].Add((Median(block.Select(s => s.WallMs)), block.Average(s => s.ReplayCpuMs)));
                }
            }
            for (var w = 0; w < ways.Count; w++)
            {
                var all = figures[w];
                var perRun = all.Average(s => s.ReplayCpuMs) / runs.Count;
                Console.WriteLine($"-- {ways[w].Label}");
                Console.WriteLine($"  answer: median {Median(all.Select(s => s.WallMs)):F0} ms " +
                                  $"(rounds {medians[w].Min(m => m.Wall):F0}–{medians[w].Max(m => m.Wall):F0}), statuses {string.Join(",", all.Select(s => s.Status).Distinct())}");
                Console.WriteLine($"  CPU a submission, processes included: {all.Average(s => s.OwnCpuMs + s.ReplayCpuMs):F0} ms; " +
                                  $"replayers' CPU a run: {perRun:F1} ms (rounds {medians[w].Min(m => m.ReplayCpu) / runs.Count:F1}–{medians[w].Max(m => m.ReplayCpu) / runs.Count:F1}), " +
                                  $"{perRun * runs.Count * 60 / levelSeconds:F1} ms per 60 s of level time");
                Console.WriteLine($"  first submission: {firsts[w].WallMs:F0} ms, replayers' CPU {firsts[w].ReplayCpuMs:F0} ms");
            }
        }
        finally
        {
            foreach (var service in services) await service.DisposeAsync();
        }
    }

    private sealed record Submission(int Status, double WallMs, double OwnCpuMs, double ReplayCpuMs);

    private async Task<Submission> SubmitAsync(HttpClient http, WebApplication service, string name)
    {
        using var form = new MultipartFormDataContent();
        foreach (var (scene, run) in runs) form.Add(new StringContent(run), scene, scene + ".run");
        var address = new Uri(service.Urls.Single() + "/" + service.Services.GetService(typeof(LeaderboardServerOptions)) switch
        {
            LeaderboardServerOptions o => o.PrivateCode + "/verified-pipe/" + name,
            _ => throw new InvalidOperationException("no options"),
        });
        var (own, children) = ProcessCpu.Now();
        var start = Stopwatch.GetTimestamp();
        using var response = await http.PostAsync(address, form);
        await response.Content.ReadAsByteArrayAsync();
        var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var (ownAfter, childrenAfter) = ProcessCpu.Now();
        return new Submission((int)response.StatusCode, wall, ownAfter - own, childrenAfter - children);
    }

    private static async Task<WebApplication> StartAsync(LeaderboardServerOptions options)
    {
        var app = await LeaderboardApp.CreateAsync(options);
        app.Urls.Add("http://127.0.0.1:0");
        await app.StartAsync();
        return app;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
