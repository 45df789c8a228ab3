using Prometheus;

namespace Wellbound.LeaderboardServer.Operations;

/// <summary>
/// What the service counts for its host's scraper, in a registry of its own (several services may share a
/// process in tests): requests by route and status, their latency, the re-play queue, re-plays' durations
/// and verdicts, and storage failures. Routes are logged with their codes replaced, so no label holds one.
/// </summary>
public sealed class ServiceMetrics
{
    private readonly Counter _requests;
    private readonly Histogram _latency;
    private readonly Histogram _replaySeconds;
    private readonly Counter _verdicts;
    private readonly Counter _storageErrors;

    public ServiceMetrics(Func<int>? replayQueueDepth = null)
    {
        Registry = Metrics.NewCustomRegistry();
        var factory = Metrics.WithCustomRegistry(Registry);
        _requests = factory.CreateCounter("wellbound_requests_total", "Requests answered, by route and status.",
            new CounterConfiguration { LabelNames = ["route", "status"] });
        _latency = factory.CreateHistogram("wellbound_request_duration_seconds", "Time from a request's start to its answer, by route.",
            new HistogramConfiguration { LabelNames = ["route"], Buckets = Histogram.ExponentialBuckets(0.001, 2, 14) });
        _replaySeconds = factory.CreateHistogram("wellbound_replay_duration_seconds", "Wall time of one run's re-play.",
            new HistogramConfiguration { Buckets = Histogram.ExponentialBuckets(0.01, 2, 12) });
        _verdicts = factory.CreateCounter("wellbound_replay_verdicts_total", "Re-plays by verdict: accepted or refused.",
            new CounterConfiguration { LabelNames = ["verdict"] });
        _storageErrors = factory.CreateCounter("wellbound_storage_errors_total", "Requests whose storage failed.");
        var depth = factory.CreateGauge("wellbound_replay_queue_depth", "Re-plays running or waiting for a turn.");
        if (replayQueueDepth is not null) Registry.AddBeforeCollectCallback(() => depth.Set(replayQueueDepth()));
    }

    public CollectorRegistry Registry { get; }

    public void Answered(string route, int status, TimeSpan took)
    {
        _requests.WithLabels(route, status.ToString(System.Globalization.CultureInfo.InvariantCulture)).Inc();
        _latency.WithLabels(route).Observe(took.TotalSeconds);
    }

    public void Replayed(bool accepted, TimeSpan took)
    {
        _verdicts.WithLabels(accepted ? "accepted" : "refused").Inc();
        _replaySeconds.Observe(took.TotalSeconds);
    }

    public void StorageFailed() => _storageErrors.Inc();
}
