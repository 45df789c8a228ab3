using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Wellbound.LeaderboardServer;
using Wellbound.LeaderboardServer.Storage;

namespace Wellbound.LeaderboardBench;

/// <summary>
/// Drives the leaderboard service on loopback with many concurrent submissions and prints requests per
/// second, the latency median and 99th percentile, and the submissions lost. It asserts nothing about
/// time. `[--submissions N] [--concurrency N] [--players N] [--seconds N] [--postgres CONNECTION]`;
/// without PostgreSQL the board is a SQLite file in a temporary folder.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var submissions = Number(args, "--submissions", 20_000);
        var concurrency = Number(args, "--concurrency", 64);
        var players = Number(args, "--players", 2_000);
        var seconds = Number(args, "--seconds", 60);
        var postgres = Text(args, "--postgres");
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
            await using var app = await LeaderboardApp.CreateAsync(options);
            app.Urls.Add("http://127.0.0.1:0");
            await app.StartAsync();
            if (postgres is not null) await EmptyAsync(app);

            Console.WriteLine($"leaderboard service on loopback, {options}");
            Console.WriteLine($"{submissions} submissions by {players} players, {concurrency} at a time, at most {seconds} s");
            var load = new SubmissionLoad(new Uri(app.Urls.Single() + "/" + options.PrivateCode + "/add-pipe/"), players, concurrency);
            var report = await load.RunAsync(submissions, TimeSpan.FromSeconds(seconds));
            var stored = await app.Services.GetRequiredService<ILeaderboardStore>().TopAsync(int.MaxValue, CancellationToken.None);
            Console.WriteLine(report.Describe(stored));
            await app.StopAsync();
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task EmptyAsync(WebApplication app)
    {
        var store = app.Services.GetRequiredService<ILeaderboardStore>();
        if (store is PostgresLeaderboardStore && (await store.TopAsync(1, CancellationToken.None)).Count > 0)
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
