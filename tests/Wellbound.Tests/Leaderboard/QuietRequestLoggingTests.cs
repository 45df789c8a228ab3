/*
 * Checks that QuietRequestLogging keeps request addresses, which carry the private code, out of
 * the logs. It is registered as a post-configure step, so it runs after all other filter settings
 * and can overrule them. Each case logs one message under a category and looks for it in the
 * capturing provider.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;
using Wellbound.LeaderboardServer;

namespace Wellbound.Tests.Leaderboard;

public class QuietRequestLoggingTests
{
    [Theory]
    [InlineData("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Information, false)]
    [InlineData("Microsoft.AspNetCore.Routing.EndpointMiddleware", LogLevel.Debug, false)]
    [InlineData("Microsoft.AspNetCore.Server.Kestrel", LogLevel.Warning, true)]
    [InlineData("Microsoft.Hosting.Lifetime", LogLevel.Information, true)]
    [InlineData("wellbound-leaderboard", LogLevel.Debug, true)]
    public void Request_addresses_stay_out_of_every_log_even_when_the_configuration_asks_for_everything(string category, LogLevel level, bool written)
    {
        var capture = new CapturingLoggerProvider();
        using var services = new ServiceCollection()
            .AddLogging(logging =>
            {
                // These rules ask for everything in several ways: a minimum level, a rule for this
                // provider, one for a category prefix and one with a wildcard. A rule that names a
                // provider normally beats a general one, so a plain extra filter would not be
                // enough.
                logging.SetMinimumLevel(LogLevel.Trace);
                logging.AddFilter<CapturingLoggerProvider>(null, LogLevel.Trace);
                logging.AddFilter<CapturingLoggerProvider>("Microsoft.AspNetCore.Hosting", LogLevel.Trace);
                logging.AddFilter("Microsoft.*.Diagnostics", LogLevel.Trace);
                logging.AddProvider(capture);
            })
            .AddSingleton<IPostConfigureOptions<LoggerFilterOptions>, QuietRequestLogging>()
            .BuildServiceProvider();

        services.GetRequiredService<ILoggerFactory>().CreateLogger(category).Log(level, "GET /secret/add-pipe/x/1");

        Assert.Equal(written, capture.Messages.Contains("GET /secret/add-pipe/x/1"));
    }
}
