using System.Diagnostics;
using Wellbound.LeaderboardServer.Operations;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Scores a submission from its runs alone: every run is re-played through the queue, each level's time
/// and power are what its re-play showed, and what a run's header claims is never read here. Any run
/// refused refuses the whole submission, naming the level. The queue is asked for a place before the
/// body is read, and a body not complete within <see cref="UploadTime"/> is given up.
/// </summary>
public sealed class RunVerification
{
    public const int MaxFrames = 200_000;
    public const float MaxLevelSeconds = 600f;

    private readonly ReplayQueue _queue;
    private readonly RunReplayer _replayer;
    private readonly ServiceMetrics _metrics;

    public RunVerification(ReplayQueue queue, RunReplayer replayer, ServiceMetrics metrics, LeaderboardServerOptions options)
    {
        _queue = queue;
        _replayer = replayer;
        _metrics = metrics;
        UploadTime = TimeSpan.FromSeconds(options.UploadSeconds);
    }

    public TimeSpan UploadTime { get; }

    public async Task<VerificationOutcome> ScoreAsync(HttpRequest request, CancellationToken cancellation)
    {
        RunUpload.LimitBody(request);
        if (!_queue.TryAdmit(1)) return VerificationOutcome.NoRoom;
        UploadedRuns upload;
        using (var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation))
        {
            deadline.CancelAfter(UploadTime);
            try
            {
                upload = await RunUpload.ReadAsync(request, deadline.Token);
            }
            catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
            {
                _queue.Release(1);
                return VerificationOutcome.Late;
            }
            catch
            {
                _queue.Release(1);
                throw;
            }
        }
        if (upload.Runs is not { } runs)
        {
            _queue.Release(1);
            return upload.IsUnreadable ? VerificationOutcome.UnreadableBody(upload.Refusal!) : VerificationOutcome.Refused(upload.Refusal!);
        }
        if (runs.Count > 1 && !_queue.TryAdmit(runs.Count - 1))
        {
            _queue.Release(1);
            return VerificationOutcome.NoRoom;
        }
        var replays = new Task<ReplayVerdict>[runs.Count];
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i].Value;
            replays[i] = _queue.RunAsync(() => TimedReplayAsync(run, cancellation), cancellation);
        }
        var verdicts = await Task.WhenAll(replays);
        var levels = new Dictionary<string, ReplayVerdict>(StringComparer.Ordinal);
        for (var i = 0; i < runs.Count; i++)
        {
            var scene = runs[i].Key;
            if (Problem(scene, verdicts[i]) is { } problem) return VerificationOutcome.Refused(scene + ": " + problem);
            levels[scene] = verdicts[i];
        }
        var (score, none) = VerifiedScore.Of(levels);
        return score is { } counted ? VerificationOutcome.Scored(counted) : VerificationOutcome.Refused(none!);
    }

    private async Task<ReplayVerdict> TimedReplayAsync(ReadOnlyMemory<byte> run, CancellationToken cancellation)
    {
        var started = Stopwatch.GetTimestamp();
        var verdict = await _replayer.ReplayAsync(run, cancellation);
        _metrics.Replayed(verdict.Accepted, Stopwatch.GetElapsedTime(started));
        return verdict;
    }

    // The replayer keeps the same limits; they are checked here too, so no verdict past them is stored.
    private static string? Problem(string scene, ReplayVerdict verdict)
    {
        if (!verdict.Accepted) return verdict.Refusal;
        if (verdict.Scene != scene) return "the run is of another level";
        if (verdict.Frames > MaxFrames) return "over 200,000 frames";
        if (verdict.Minutes * 60f + verdict.Seconds > MaxLevelSeconds) return "over 10 minutes of level time";
        return null;
    }
}
