namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Re-plays at most <see cref="Workers"/> at once; up to <see cref="QueueLength"/> more wait their turn.
/// A submission takes a place before its body is read, so a full queue turns it away unread and no more
/// uploads are read at once than there are places; once its runs are read it takes the places for the
/// rest of them, or gives its place back, so a full queue turns it away whole instead of half re-played.
/// </summary>
public sealed class ReplayQueue : IDisposable
{
    private readonly SemaphoreSlim _turns;
    private int _admitted;

    public ReplayQueue(int workers, int queueLength)
    {
        Workers = workers;
        QueueLength = queueLength;
        _turns = new SemaphoreSlim(workers, workers);
    }

    public int Workers { get; }
    public int QueueLength { get; }

    /// <summary>Re-plays running or waiting now.</summary>
    public int Admitted => Volatile.Read(ref _admitted);

    /// <summary>Takes <paramref name="count"/> places, or none when they would overfill the queue.</summary>
    public bool TryAdmit(int count)
    {
        while (true)
        {
            var now = Volatile.Read(ref _admitted);
            if (now + count > Workers + QueueLength) return false;
            if (Interlocked.CompareExchange(ref _admitted, now + count, now) == now) return true;
        }
    }

    /// <summary>Gives back places taken for re-plays that will not run.</summary>
    public void Release(int count) => Interlocked.Add(ref _admitted, -count);

    /// <summary>Runs one admitted re-play in its turn; its place is given back when it ends.</summary>
    public async Task<T> RunAsync<T>(Func<Task<T>> replay, CancellationToken cancellation)
    {
        try
        {
            await _turns.WaitAsync(cancellation);
            try
            {
                return await replay();
            }
            finally
            {
                _turns.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref _admitted);
        }
    }

    public void Dispose() => _turns.Dispose();
}
