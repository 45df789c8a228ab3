namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Re-plays runs in replayer processes, apart from the service: each re-play plays in a fresh world of
/// its own, in a kept process that re-plays up to <see cref="RunsPerProcess"/> runs one after another
/// (<see cref="ReplayerPool"/>), or, with <see cref="RunsPerProcess"/> 1, in a process started for that
/// run alone (<c>wellbound-replay &lt; RUN</c>). Each process gets a heap of at most <see cref="MemoryBytes"/>;
/// it is ended, with its whole process group, when a re-play passes <see cref="WallTime"/> or it writes
/// more than <see cref="MaxOutputBytes"/> to standard output or standard error, so nothing it does holds
/// the service's memory or outlives the re-play that went wrong.
/// </summary>
public sealed class RunReplayer : IDisposable
{
    public const string HeapLimitVariable = ReplayerStart.HeapLimitVariable;
    public const int MaxOutputBytes = 64 * 1024;

    private readonly ReplayerCommand _command;
    private readonly ReplayerPool? _pool;

    public RunReplayer(ReplayerCommand command, TimeSpan wallTime, long memoryBytes, int runsPerProcess = 1)
    {
        _command = command;
        WallTime = wallTime;
        MemoryBytes = memoryBytes;
        RunsPerProcess = Math.Max(1, runsPerProcess);
        if (RunsPerProcess > 1) _pool = new ReplayerPool(command, wallTime, memoryBytes, RunsPerProcess);
    }

    public TimeSpan WallTime { get; }
    public long MemoryBytes { get; }
    public int RunsPerProcess { get; }

    /// <summary>
    /// The verdict. A re-play that runs out of time, says too much, dies or says nothing readable is
    /// refused; a replayer that cannot be started at all throws <see cref="ReplayerUnavailableException"/>.
    /// </summary>
    public Task<ReplayVerdict> ReplayAsync(ReadOnlyMemory<byte> run, CancellationToken cancellation) => ReplayAsync(run, null, cancellation);

    /// <summary>The verdict of a run re-played on a player's <paramref name="map"/>, or of a shipped level's run without one.</summary>
    public Task<ReplayVerdict> ReplayAsync(ReadOnlyMemory<byte> run, ReadOnlyMemory<byte>? map, CancellationToken cancellation) =>
        _pool is not null
            ? _pool.ReplayAsync(run, cancellation, map)
            : SingleRunReplay.ReplayAsync(_command, WallTime, MemoryBytes, run, cancellation, map);

    public void Dispose() => _pool?.Dispose();
}
