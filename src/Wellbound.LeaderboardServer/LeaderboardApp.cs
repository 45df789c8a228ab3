using System.Net;
using System.Threading.RateLimiting;
using Microsoft.Extensions.Options;
using Wellbound.LeaderboardServer.Storage;

namespace Wellbound.LeaderboardServer;

/// <summary>Builds the service: its store, its per-address rate limit and its two addresses.</summary>
public static class LeaderboardApp
{
    /// <summary>
    /// A service ready to start, its store created. <paramref name="args"/> carries ASP.NET Core's own
    /// settings such as `--urls`; tests add their address to <see cref="WebApplication.Urls"/> instead.
    /// </summary>
    public static async Task<WebApplication> CreateAsync(LeaderboardServerOptions options, string[] args)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = args });
        builder.Services.AddSingleton<IPostConfigureOptions<LoggerFilterOptions>, QuietRequestLogging>();
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton<ILeaderboardStore>(_ => OpenStore(options));
        builder.Services.AddSingleton<BoardEndpoints>();
        if (options.RateLimitPerMinute > 0)
        {
            builder.Services.AddRateLimiter(limiter =>
            {
                limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
                limiter.GlobalLimiter = PerAddress(options.RateLimitPerMinute);
            });
        }

        var app = builder.Build();
        if (options.RateLimitPerMinute > 0)
        {
            app.UseRateLimiter();
        }
        app.Services.GetRequiredService<BoardEndpoints>().Map(app);
        await app.Services.GetRequiredService<ILeaderboardStore>().InitializeAsync(CancellationToken.None);
        return app;
    }

    private static ILeaderboardStore OpenStore(LeaderboardServerOptions options) =>
        options.PostgresConnection is { } connection
            ? new PostgresLeaderboardStore(connection)
            : new SqliteLeaderboardStore(options.DatabasePath);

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
