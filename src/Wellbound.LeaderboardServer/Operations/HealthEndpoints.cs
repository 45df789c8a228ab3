using System.Data.Common;
using System.Text;
using Wellbound.LeaderboardServer.Storage;
using Wellbound.LeaderboardServer.Verified;

namespace Wellbound.LeaderboardServer.Operations;

/// <summary>
/// <c>/healthz</c>: the process answers. <c>/readyz</c>: the storage answers within a few seconds and the
/// replayer starts and gives a verdict; 200 or 503, each with one line. Both take HEAD too. A replayer that
/// started is believed for half a minute, so probes do not start a process each.
/// </summary>
public sealed class HealthEndpoints
{
    public static readonly TimeSpan StorageWait = TimeSpan.FromSeconds(3);
    public static readonly TimeSpan ReplayerBelieved = TimeSpan.FromSeconds(30);

    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private static readonly string[] GetAndHead = ["GET", "HEAD"];

    private readonly ILeaderboardStore _store;
    private readonly RunReplayer? _replayer;
    private readonly TimeProvider _clock;
    private DateTimeOffset _replayerSeenAt = DateTimeOffset.MinValue;

    public HealthEndpoints(ILeaderboardStore store, TimeProvider clock, RunReplayer? replayer = null)
    {
        _store = store;
        _clock = clock;
        _replayer = replayer;
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapMethods("/healthz", GetAndHead, () => Line(StatusCodes.Status200OK, "alive"));
        routes.MapMethods("/readyz", GetAndHead, ReadyAsync);
    }

    private async Task<IResult> ReadyAsync(CancellationToken cancellation)
    {
        if (await StorageProblemAsync(cancellation) is { } storage) return Line(StatusCodes.Status503ServiceUnavailable, "not ready: " + storage);
        if (await ReplayerProblemAsync(cancellation) is { } replayer) return Line(StatusCodes.Status503ServiceUnavailable, "not ready: " + replayer);
        return Line(StatusCodes.Status200OK, "ready");
    }

    // Only the kind of failure is told: a storage message may name the database's host.
    private async Task<string?> StorageProblemAsync(CancellationToken cancellation)
    {
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        wait.CancelAfter(StorageWait);
        try
        {
            await _store.VersionAsync(wait.Token);
            return null;
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return $"the storage did not answer within {StorageWait.TotalSeconds:0} s";
        }
        catch (Exception e) when (e is DbException or TimeoutException or IOException or InvalidOperationException)
        {
            return "the storage failed (" + e.GetType().Name + ")";
        }
    }

    private async Task<string?> ReplayerProblemAsync(CancellationToken cancellation)
    {
        if (_replayer is null) return "no replayer (wellbound-replay) beside the service; name it with --replayer";
        if (_clock.GetUtcNow() - _replayerSeenAt < ReplayerBelieved) return null;
        try
        {
            await _replayer.ReplayAsync(ReadOnlyMemory<byte>.Empty, cancellation);
        }
        catch (ReplayerUnavailableException e)
        {
            return e.Message;
        }
        _replayerSeenAt = _clock.GetUtcNow();
        return null;
    }

    private static IResult Line(int status, string text) => Results.Text(text + "\n", "text/plain", Utf8, status);
}
