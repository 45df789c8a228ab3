using System.Net;
using Prometheus;

namespace Wellbound.LeaderboardServer.Operations;

/// <summary>
/// <c>/metrics</c> in Prometheus' text format, answered only to loopback addresses and to those the host
/// names with <c>--metrics-from</c>; anyone else gets a bare 404, as for a wrong code.
/// </summary>
public sealed class MetricsEndpoint
{
    private readonly ServiceMetrics _metrics;
    private readonly IReadOnlyList<IPNetwork> _allowed;

    public MetricsEndpoint(ServiceMetrics metrics, LeaderboardServerOptions options)
    {
        _metrics = metrics;
        _allowed = options.MetricsFrom;
    }

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("/metrics", AnswerAsync);

    private async Task AnswerAsync(HttpContext context)
    {
        if (!Allowed(context.Connection.RemoteIpAddress))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentType = "text/plain; version=0.0.4; charset=utf-8";
        await _metrics.Registry.CollectAndExportAsTextAsync(context.Response.Body, context.RequestAborted);
    }

    private bool Allowed(IPAddress? address)
    {
        if (address is null) return false;
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (IPAddress.IsLoopback(address)) return true;
        foreach (var network in _allowed)
            if (network.Contains(address)) return true;
        return false;
    }
}
