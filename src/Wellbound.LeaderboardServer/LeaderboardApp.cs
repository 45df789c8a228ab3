using System.Globalization;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;
using Wellbound.LeaderboardServer.Operations;
using Wellbound.LeaderboardServer.Storage;
using Wellbound.LeaderboardServer.Verified;

namespace Wellbound.LeaderboardServer;

/// <summary>Builds the service: its store, its per-address rate limit and its two addresses.</summary>
public static class LeaderboardApp
{
    private const string HostCategory = "Microsoft.Extensions.Hosting.Internal.Host";

    /// <summary>
    /// A service ready to start, its store created, listening where <paramref name="urls"/> says (";"
    /// between addresses; ASP.NET Core's own default when null). Tests add their address to
    /// <see cref="WebApplication.Urls"/> instead, and may hand in a store, a clock (which dates the entries)
    /// and a log of their own.
    /// </summary>
    public static async Task<WebApplication> CreateAsync(LeaderboardServerOptions options, string? urls = null, ILeaderboardStore? store = null,
        TimeProvider? clock = null, ILoggerProvider? logs = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        if (urls is not null) builder.WebHost.UseUrls(urls);
        builder.Services.AddSingleton<IPostConfigureOptions<LoggerFilterOptions>, QuietRequestLogging>();
        // A failed start is told in one line by the caller, not as a logged stack trace.
        builder.Logging.AddFilter(HostCategory, LogLevel.None);
        if (options.JsonLog)
        {
            builder.Logging.ClearProviders();
            builder.Logging.AddJsonConsole();
        }
        if (logs is not null) builder.Logging.AddProvider(logs);
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(clock ?? TimeProvider.System);
        builder.Services.AddSingleton<StorageTroubleLog>();
        builder.Services.AddSingleton(_ => store ?? OpenStore(options));
        if (ReplayerCommand.Find(options.ReplayerPath, AppContext.BaseDirectory) is { } replayer)
        {
            builder.Services.AddSingleton(new ReplayQueue(options.ReplayWorkers, options.ReplayQueueLength));
            // Made by the container, so that stopping the service ends the replayers it keeps.
            builder.Services.AddSingleton(_ => new RunReplayer(replayer, TimeSpan.FromSeconds(options.ReplaySeconds),
                options.ReplayMemoryMegabytes * 1024L * 1024L, options.ReplayRunsPerProcess));
            builder.Services.AddSingleton<RunVerification>();
            builder.Services.AddSingleton<Levels.LevelReplays>();
        }
        builder.Services.AddSingleton(services => new ServiceMetrics(services.GetService<ReplayQueue>() is { } queue ? () => queue.Admitted : null));
        builder.Services.AddSingleton<AccessLog>();
        builder.Services.AddSingleton<HealthEndpoints>();
        builder.Services.AddSingleton<MetricsEndpoint>();
        builder.Services.AddSingleton<BoardEndpoints>();
        builder.Services.AddSingleton<Levels.LevelEndpoints>();
        if (options.TrustProxy.Count > 0)
        {
            builder.Services.Configure<ForwardedHeadersOptions>(forwarded =>
            {
                forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
                forwarded.KnownIPNetworks.Clear();
                forwarded.KnownProxies.Clear();
                foreach (var network in options.TrustProxy) forwarded.KnownIPNetworks.Add(network);
            });
        }
        if (options.RateLimitPerMinute > 0)
        {
            builder.Services.AddRateLimiter(limiter =>
            {
                limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
                limiter.GlobalLimiter = PerAddress(options.RateLimitPerMinute);
                limiter.OnRejected = (rejected, _) =>
                {
                    var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? retryAfter : TimeSpan.FromMinutes(1);
                    rejected.HttpContext.Response.Headers.RetryAfter =
                        Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
                    return ValueTask.CompletedTask;
                };
            });
        }

        var app = builder.Build();
        // The client's own address first, so the access log, the metrics' loopback rule and the rate limit all see it.
        if (options.TrustProxy.Count > 0) app.UseForwardedHeaders();
        app.UseRouting();
        var accessLog = app.Services.GetRequiredService<AccessLog>();
        app.Use(accessLog.InvokeAsync);
        if (options.RateLimitPerMinute > 0)
        {
            app.UseRateLimiter();
        }
        app.Services.GetRequiredService<HealthEndpoints>().Map(app);
        app.Services.GetRequiredService<MetricsEndpoint>().Map(app);
        app.Services.GetRequiredService<BoardEndpoints>().Map(app);
        app.Services.GetRequiredService<Levels.LevelEndpoints>().Map(app);
        var storage = app.Services.GetRequiredService<ILeaderboardStore>();
        // A mirror may hold rights to read only: it checks the board is there, as this version keeps it,
        // instead of creating or moving it.
        if (options.ReadOnly)
        {
            await storage.VersionAsync(CancellationToken.None);
            await storage.TopAsync(1, CancellationToken.None);
        }
        else if (await storage.InitializeAsync(CancellationToken.None) is var merged and > 0)
        {
            app.Logger.LogInformation("merged {Merged} stored entries into others whose names now compare equal, keeping each name's best", merged);
        }
        return app;
    }

    private static ILeaderboardStore OpenStore(LeaderboardServerOptions options) =>
        options.PostgresConnection is { } connection
            ? new PostgresLeaderboardStore(connection)
            : new SqliteLeaderboardStore(options.DatabasePath, options.ReadOnly);

    // Unknown codes count too, so guessing is as slow as submitting.
    private static PartitionedRateLimiter<HttpContext> PerAddress(int perMinute) =>
        PartitionedRateLimiter.Create<HttpContext, IPAddress>(context =>
            RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress ?? IPAddress.None, _ =>
                new FixedWindowRateLimiterOptions
                {
                    PermitLimit = perMinute,
                    Window = TimeSpan.FromMinutes(1),
                    QueueLimit = 0,
                }));
}
