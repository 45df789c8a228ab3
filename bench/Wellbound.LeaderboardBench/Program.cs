using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Wellbound.LeaderboardServer;
using Wellbound.LeaderboardServer.Storage;
using Wellbound.Runs;

namespace Wellbound.LeaderboardBench;

/// <summary>
/// Drives the leaderboard service on loopback with many concurrent submissions, first against one
/// service and then spread over two services sharing the board, and prints for each requests per second,
/// the latency median and 99th percentile, and the submissions lost. It asserts nothing about time.
/// Then the same for verified submissions: the kept runs of levels 1 and 2 (held still past a minute, so
/// each re-play plays a minute of level time) re-played by the service that takes them, each service re-playing as many at
/// once as there are cores. `[--submissions N] [--concurrency N] [--players N] [--seconds N]
/// [--verified N] [--verified-concurrency N] [--postgres CONNECTION]`; without PostgreSQL the board is a
/// SQLite file in a temporary folder (two services then share that file). `--service-path [--rounds N]
/// [--ready-to-run PATH]` measures only the verify path one submission at a time (<see cref="ServicePathBench"/>):
/// a process a run beside kept processes, and with a published ReadyToRun replayer at PATH, both again with it.
/// </summary>
public static class Program
{
    private const int HeldStillFrames = 2400;

    public static async Task<int> Main(string[] args)
    {
        var submissions = Number(args, "--submissions", 20_000);
        var concurrency = Number(args, "--concurrency", 64);
        var players = Number(args, "--players", 2_000);
        var seconds = Number(args, "--seconds", 60);
        var verified = Number(args, "--verified", 200);
        var verifiedConcurrency = Number(args, "--verified-concurrency", Environment.ProcessorCount);
        var postgres = Text(args, "--postgres");
        // The services log warnings only, so the figures stand alone.
        Environment.SetEnvironmentVariable("Logging__LogLevel__Default", "Warning");
        var folder = Path.Combine(Path.GetTempPath(), "wellbound-leaderboard-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var options = new LeaderboardServerOptions
            {
                PrivateCode = NewCodes.PrivateCode(),
                PublicCode = NewCodes.PublicCode(),
                DatabasePath = Path.Combine(folder, "board.db"),
                PostgresConnection = postgres,
                RateLimitPerMinute = 0,
            };
            if (args.Contains("--service-path"))
            {
                await ServicePath(options, folder, Number(args, "--rounds", 4), Text(args, "--ready-to-run"));
                return 0;
            }
            Console.WriteLine($"leaderboard service on loopback, {options}");
            Console.WriteLine($"{submissions} submissions by {players} players, {concurrency} at a time, at most {seconds} s a run");
            await using var first = await StartAsync(options);
            if (postgres is not null) await EmptyAsync(first);
            await using var second = await StartAsync(options);
            foreach (var (label, prefix, services) in new[] { ("one service", "A", new[] { first }), ("two services", "B", new[] { first, second }) })
            {
                var pipes = services.Select(s => new Uri(s.Urls.Single() + "/" + options.PrivateCode + "/add-pipe/")).ToArray();
                var report = await new SubmissionLoad(pipes, prefix, players, concurrency).RunAsync(submissions, TimeSpan.FromSeconds(seconds));
                var stored = await first.Services.GetRequiredService<ILeaderboardStore>().TopAsync(int.MaxValue, CancellationToken.None);
                Console.WriteLine($"-- {label}");
                Console.WriteLine(report.Describe(stored));
            }
            var runs = new[] { LevelRun.Level1, LevelRun.Level2 }
                .Select(r => (r.Scene, KeptRuns.HeldStill(KeptRuns.Record(r), HeldStillFrames))).ToArray();
            Console.WriteLine($"{verified} verified submissions of {string.Join(" and ", runs.Select(r => r.Scene))} " +
                              $"(each held still {HeldStillFrames / 60} s), {verifiedConcurrency} at a time, " +
                              $"{Environment.ProcessorCount} re-plays at once a service, at most {seconds} s a run");
            foreach (var (label, prefix, services) in new[] { ("one service", "VA", new[] { first }), ("two services", "VB", new[] { first, second }) })
            {
                var pipes = services.Select(s => new Uri(s.Urls.Single() + "/" + options.PrivateCode + "/verified-pipe/")).ToArray();
                Console.WriteLine($"-- verified, {label}");
                Console.WriteLine(await new VerifiedLoad(pipes, runs, verifiedConcurrency).RunAsync(prefix, verified, TimeSpan.FromSeconds(seconds)));
            }
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Task ServicePath(LeaderboardServerOptions options, string folder, int rounds, string? readyToRun)
    {
        var runs = new[] { LevelRun.Level1, LevelRun.Level2 }
            .Select(r => (r.Scene, KeptRuns.HeldStill(KeptRuns.Record(r), HeldStillFrames))).ToArray();
        var levelSeconds = runs.Sum(r => RunVerifier.Verify(r.Item2, RunLimits.Default) is { Accepted: true } v ? v.Minutes * 60 + v.Seconds : 0);
        var ways = new List<(string, LeaderboardServerOptions)>();
        void Add(string label, string? replayer, int runsPerProcess) => ways.Add((label, options with
        {
            DatabasePath = Path.Combine(folder, $"path{ways.Count}.db"),
            ReplayerPath = replayer,
            ReplayRunsPerProcess = runsPerProcess,
        }));
        Add("a process a run (JIT)", null, 1);
        Add("kept processes (JIT)", null, LeaderboardServerOptions.DefaultReplayRunsPerProcess);
        if (readyToRun is not null)
        {
            Add("a process a run (ReadyToRun)", readyToRun, 1);
            Add("kept processes (ReadyToRun)", readyToRun, LeaderboardServerOptions.DefaultReplayRunsPerProcess);
        }
        return new ServicePathBench(runs, levelSeconds).RunAsync(ways, rounds, perRound: 10);
    }

    private static async Task<WebApplication> StartAsync(LeaderboardServerOptions options)
    {
        var app = await LeaderboardApp.CreateAsync(options);
        app.Urls.Add("http://127.0.0.1:0");
        await app.StartAsync();
        return app;
    }

    private static async Task EmptyAsync(WebApplication app)
    {
        var store = app.Services.GetRequiredService<ILeaderboardStore>();
        if ((await store.TopAsync(1, CancellationToken.None)).Count > 0)
        {
            throw new InvalidOperationException("the PostgreSQL board is not empty: point --postgres at a database of its own");
        }
    }

    private static string? Text(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    private static int Number(string[] args, string name, int fallback) =>
        Text(args, name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
}
