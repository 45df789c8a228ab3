using System.Diagnostics;

namespace Wellbound.LeaderboardServer.Operations;

/// <summary>
/// One line a request, once it is answered: method, route (codes replaced), status and time taken; the
/// same figures go to the metrics. The path, query and headers are never logged: they may hold a code.
/// </summary>
public sealed class AccessLog
{
    public const string Category = "Wellbound.LeaderboardServer.Access";

    private readonly ILogger _log;
    private readonly ServiceMetrics _metrics;
    private readonly AccessCode _privateCode;
    private readonly AccessCode _publicCode;

    public AccessLog(ILoggerFactory logs, ServiceMetrics metrics, LeaderboardServerOptions options)
    {
        _log = logs.CreateLogger(Category);
        _metrics = metrics;
        _privateCode = new AccessCode(options.PrivateCode);
        _publicCode = new AccessCode(options.PublicCode);
    }

    public async Task InvokeAsync(HttpContext context, RequestDelegate next)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            await next(context);
        }
        finally
        {
            var took = Stopwatch.GetElapsedTime(started);
            var route = RouteName.Of(context, _privateCode, _publicCode);
            var status = context.Response.StatusCode;
            _metrics.Answered(route, status, took);
            _log.LogInformation("{Method} {Route} {Status} {Milliseconds} ms", context.Request.Method, route, status,
                Math.Round(took.TotalMilliseconds, 1));
        }
    }
}
