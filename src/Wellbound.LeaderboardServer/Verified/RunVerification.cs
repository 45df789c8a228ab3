using System.Diagnostics;
using Wellbound.LeaderboardServer.Operations;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Scores a submission from its runs alone: every run is re-played through the queue, each level's time
/// and power are what its re-play showed, and what a run's header claims is never read here. Any run
/// refused refuses the whole submission, naming the level.
/// </summary>
public sealed class RunVerification
{
    public const int MaxFrames = 200_000;
    public const float MaxLevelSeconds = 600f;

    private readonly ReplayQueue _queue;
    private readonly RunReplayer _replayer;
    private readonly ServiceMetrics _metrics;

    public RunVerification(ReplayQueue queue, RunReplayer replayer, ServiceMetrics metrics)
    {
        _queue = queue;
        _replayer = replayer;
        _metrics = metrics;
    }

    public async Task<VerificationOutcome> ScoreAsync(HttpRequest request, CancellationToken cancellation)
    {
        var (runs, refusal) = await RunUpload.ReadAsync(request, cancellation);
        if (runs is null) return VerificationOutcome.Refused(refusal!);
        if (!_queue.TryAdmit(runs.Count)) return VerificationOutcome.NoRoom;
        var scenes = new List<string>(runs.Keys);
        var replays = new Task<ReplayVerdict>[scenes.Count];
        for (var i = 0; i < scenes.Count; i++)
        {
            var run = runs[scenes[i]];
            replays[i] = _queue.RunAsync(() => TimedReplayAsync(run, cancellation), cancellation);
        }
        var verdicts = await Task.WhenAll(replays);
        var levels = new Dictionary<string, ReplayVerdict>(StringComparer.Ordinal);
        for (var i = 0; i < scenes.Count; i++)
        {
            if (Problem(scenes[i], verdicts[i]) is { } problem) return VerificationOutcome.Refused(scenes[i] + ": " + problem);
            levels[scenes[i]] = verdicts[i];
        }
        var (score, none) = VerifiedScore.Of(levels);
        return score is { } counted ? VerificationOutcome.Scored(counted) : VerificationOutcome.Refused(none!);
    }

    private async Task<ReplayVerdict> TimedReplayAsync(string run, CancellationToken cancellation)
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
