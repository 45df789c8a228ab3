namespace Wellbound.LeaderboardServer;

/// <summary>
/// The list text, built at most once at a time and shared by every request waiting for it. Each write
/// bumps the generation after it is stored; a request asks for a text at least as new as the generation
/// it must see, so a submitter always finds its own entry, while a burst of submissions shares builds.
/// </summary>
public sealed class ListTextCache
{
    private readonly Func<Task<string>> _build;
    private readonly object _gate = new();
    private long _generation;
    private (long Generation, string Text)? _built;
    private Task? _building;

    public ListTextCache(Func<Task<string>> build)
    {
        _build = build;
    }

    public long Generation => Interlocked.Read(ref _generation);

    /// <summary>Marks every text built so far as stale; returns the generation a reader must now see.</summary>
    public long Invalidate() => Interlocked.Increment(ref _generation);

    public async Task<string> GetAsync(long needed, CancellationToken cancellation)
    {
        while (true)
        {
            Task building;
            lock (_gate)
            {
                if (_built is { } built && built.Generation >= needed) return built.Text;
                // The generation is read before the build starts, so the build sees every write it counts.
                _building ??= Task.Run(() => BuildAsync(Generation));
                building = _building;
            }
            await building.WaitAsync(cancellation);
        }
    }

    private async Task BuildAsync(long generation)
    {
        try
        {
            var text = await _build();
            lock (_gate)
            {
                if (_built is not { } built || built.Generation < generation) _built = (generation, text);
            }
        }
        finally
        {
            lock (_gate) _building = null;
        }
    }
}
