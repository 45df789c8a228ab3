using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Wellbound.LeaderboardServer;
using Wellbound.LeaderboardServer.Storage;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Leaderboard;

/// <summary>The real leaderboard service on a free loopback port, over a SQLite file in a temporary folder.</summary>
public sealed class LeaderboardService : IAsyncDisposable
{
    /// <summary>
    /// The private code goes in front of submissions and the public one in front of the list;
    /// neither works in the other's place.
    /// </summary>
    public const string PrivateCode = "Test1Private2Code3Of4Letters5And6Digits-777";
    public const string PublicCode = "0123456789abcdef01234567";

    private readonly WebApplication _app;
    /// <summary>
    /// Null when a PostgreSQL connection is given, since no SQLite file is needed then.
    /// </summary>
    private readonly TempFolder? _folder;

    private LeaderboardService(WebApplication app, TempFolder? folder, LeaderboardServerOptions options)
    {
        _app = app;
        _folder = folder;
        Options = options;
        // Urls gives the port really bound only once the application has started. Single throws
        // unless there is exactly one address.
        BaseUrl = app.Urls.Single() + "/";
        Http = new HttpClient { BaseAddress = new Uri(BaseUrl) };
    }

    public LeaderboardServerOptions Options { get; }
    public string BaseUrl { get; }
    public HttpClient Http { get; }

    /// <summary>
    /// Starts a service; without a PostgreSQL connection it keeps its board in a fresh SQLite file, which
    /// <paramref name="seed"/> may fill first. Its entries are dated by <paramref name="clock"/>, else by
    /// the system's.
    /// </summary>
    public static async Task<LeaderboardService> StartAsync(int rateLimitPerMinute = 0, int listLimit = 1000, string? postgres = null,
        bool readOnly = false, ILeaderboardStore? store = null, Func<LeaderboardServerOptions, LeaderboardServerOptions>? configure = null,
        TimeProvider? clock = null, ILoggerProvider? logs = null, Func<string, Task>? seed = null)
    {
        var folder = postgres is null ? new TempFolder() : null;
        var options = new LeaderboardServerOptions
        {
            PrivateCode = PrivateCode,
            PublicCode = PublicCode,
            DatabasePath = folder?.File("board.db") ?? LeaderboardServerOptions.DefaultDatabasePath,
            PostgresConnection = postgres,
            ListLimit = listLimit,
            RateLimitPerMinute = rateLimitPerMinute,
            ReadOnly = readOnly,
        };
        if (configure is not null) options = configure(options);
        if (seed is not null) await seed(options.DatabasePath);
        WebApplication app;
        try
        {
            app = await LeaderboardApp.CreateAsync(options, store: store, clock: clock, logs: logs);
        }
        catch
        {
            folder?.Dispose();
            throw;
        }
        app.Urls.Add("http://127.0.0.1:0");
        await app.StartAsync();
        return new LeaderboardService(app, folder, options);
    }

    /// <summary>
    /// The name is escaped but the score goes in as it stands, so tests can send malformed scores.
    /// The status isn't checked here; that is left to the caller.
    /// </summary>
    public Task<HttpResponseMessage> SubmitAsync(string name, string score, string code = PrivateCode) =>
        Http.GetAsync(code + "/add-pipe/" + Uri.EscapeDataString(name) + "/" + score);

    /// <summary>Posts runs to verified-pipe, one file part a run, named by its scene.</summary>
    public Task<HttpResponseMessage> SubmitRunsAsync(string name, IEnumerable<(string Scene, string Run)> runs, string code = PrivateCode)
    {
        var body = new MultipartFormDataContent();
        foreach (var (scene, run) in runs) body.Add(new StringContent(run), scene, scene + ".run");
        return Http.PostAsync(code + "/verified-pipe/" + Uri.EscapeDataString(name), body);
    }

    public T Service<T>() where T : notnull => _app.Services.GetRequiredService<T>();

    public async Task<string> ListAsync() => await Http.GetStringAsync(PublicCode + "/pipe");

    /// <summary>What the store holds, read past the service and its rate limit.</summary>
    public async Task<IReadOnlyList<StoredEntry>> StoredAsync()
    {
        // Opens a second store on the SQLite file named in Options, so it shows the board only
        // when the service keeps it there, not in PostgreSQL or in a store handed to StartAsync.
        await using var store = new SqliteLeaderboardStore(Options.DatabasePath);
        return await store.TopAsync(int.MaxValue, CancellationToken.None);
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: the folder goes last, because the application may hold the database
        // file open until it is disposed.
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        _folder?.Dispose();
    }
}
