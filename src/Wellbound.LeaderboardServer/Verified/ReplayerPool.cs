using System.Collections.Concurrent;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Kept replayers waiting for their next run. A re-play takes one (or starts one when none waits) and gives
/// it back after its verdict; one that broke is dropped, and one that has re-played
/// <see cref="RunsPerProcess"/> runs or whose heap is past half its cap is ended and a fresh one started in
/// its place at once, so its start-up is paid between submissions rather than inside one. No more are kept
/// than were ever in use at once.
/// </summary>
internal sealed class ReplayerPool(ReplayerCommand command, TimeSpan wallTime, long memoryBytes, int runsPerProcess) : IDisposable
{
    private readonly ConcurrentStack<KeptReplayer> _idle = new();
    private volatile bool _disposed;

    public int RunsPerProcess { get; } = runsPerProcess;

    public async Task<ReplayVerdict> ReplayAsync(ReadOnlyMemory<byte> run, CancellationToken cancellation, ReadOnlyMemory<byte>? map = null)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var replayer = await TakeAsync(cancellation);
        try
        {
            return await replayer.ReplayAsync(run, wallTime, cancellation, map);
        }
        finally
        {
            GiveBack(replayer);
        }
    }

    private async Task<KeptReplayer> TakeAsync(CancellationToken cancellation)
    {
        while (_idle.TryPop(out var waiting))
        {
            if (!waiting.Broken) return waiting;
            waiting.Dispose();
        }
        return await KeptReplayer.StartAsync(command, memoryBytes, wallTime, cancellation);
    }

    private void GiveBack(KeptReplayer replayer)
    {
        if (replayer.Broken || _disposed)
        {
            replayer.Dispose();
            return;
        }
        if (replayer.Runs < RunsPerProcess && replayer.HeapBytes <= memoryBytes / 2)
        {
            Keep(replayer);
            return;
        }
        replayer.Dispose();
        _ = Task.Run(StartReplacementAsync);
    }

    private async Task StartReplacementAsync()
    {
        try
        {
            Keep(await KeptReplayer.StartAsync(command, memoryBytes, wallTime, CancellationToken.None));
        }
        catch (ReplayerUnavailableException)
        {
            // The next re-play starts its own and reports the trouble.
        }
    }

    private void Keep(KeptReplayer replayer)
    {
        _idle.Push(replayer);
        // Disposed meanwhile: nothing would end it later.
        if (_disposed) EndIdle();
    }

    private void EndIdle()
    {
        while (_idle.TryPop(out var replayer)) replayer.Dispose();
    }

    public void Dispose()
    {
        _disposed = true;
        EndIdle();
    }
}
