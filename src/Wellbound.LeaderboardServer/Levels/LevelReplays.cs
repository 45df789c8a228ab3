using System.Diagnostics;
using Wellbound.LeaderboardServer.Operations;
using Wellbound.LeaderboardServer.Verified;
using Wellbound.MyLevels;

namespace Wellbound.LeaderboardServer.Levels;

/// <summary>
/// Times one run by its re-play, through the same queue and replayers as the board's runs: a run of a
/// player's map is re-played on that map, a shipped level's run alone. Only a run that reaches the well
/// of the level it is sent for, within the board's limits, has a time.
/// </summary>
public sealed class LevelReplays(ReplayQueue queue, RunReplayer replayer, ServiceMetrics metrics)
{
    /// <summary>Takes the place for one re-play before the body is read; false when the queue is full.</summary>
    public bool TryAdmit() => queue.TryAdmit(1);

    /// <summary>Gives back the place of a re-play that will not run.</summary>
    public void Release() => queue.Release(1);

    /// <summary>Re-plays an admitted run; <paramref name="map"/> is the player's map, or null for the shipped level <paramref name="scene"/>.</summary>
    public async Task<TimedReplay> TimeAsync(byte[] run, byte[]? map, string scene, CancellationToken cancellation)
    {
        // A missing map must stay missing: a null array converts to an empty memory, which is a map.
        ReadOnlyMemory<byte>? mapBytes = null;
        if (map is not null) mapBytes = map;
        var verdict = await queue.RunAsync(async () =>
        {
            var started = Stopwatch.GetTimestamp();
            var replayed = await replayer.ReplayAsync(run, mapBytes, cancellation);
            metrics.Replayed(replayed.Accepted, Stopwatch.GetElapsedTime(started));
            return replayed;
        }, cancellation);
        if (!verdict.Accepted) return TimedReplay.Refused(verdict.Refusal ?? "the run was refused");
        var expected = map is null ? scene : CustomLevel.Scene;
        if (verdict.Scene != expected) return TimedReplay.Refused("the run is of another level");
        if (verdict.Frames > RunVerification.MaxFrames) return TimedReplay.Refused("over 200,000 frames");
        var seconds = verdict.Minutes * 60.0 + verdict.Seconds;
        if (seconds > RunVerification.MaxLevelSeconds) return TimedReplay.Refused("over 10 minutes of level time");
        return TimedReplay.Timed((int)Math.Round(seconds * 1000.0));
    }
}
