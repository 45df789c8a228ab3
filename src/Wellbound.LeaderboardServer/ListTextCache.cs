namespace Wellbound.LeaderboardServer;

/// <summary>
/// The list text, labelled with the board's version it was built from, built at most once at a time and
/// shared by every request waiting for it. A request asks for a text at least as new as a version: a
/// submitter the version its own write made, a reader the version the board has now, so each sees every
/// write acknowledged before it asked, whichever service took it, while a burst of requests shares builds.
/// </summary>
public sealed class ListTextCache
{
    private readonly Func<CancellationToken, Task<long>> _version;
    private readonly Func<CancellationToken, Task<string>> _build;
    private readonly object _gate = new();
    private (long Version, string Text)? _built;
    private Task? _building;

    public ListTextCache(Func<CancellationToken, Task<long>> version, Func<CancellationToken, Task<string>> build)
    {
        _version = version;
        _build = build;
    }

    /// <summary>A text built from version <paramref name="needed"/> or later. A failed build fails its waiters.</summary>
    public async Task<string> GetAsync(long needed, CancellationToken cancellation)
    {
        while (true)
        {
            Task building;
            lock (_gate)
            {
                if (_built is { } built && built.Version >= needed) return built.Text;
                _building ??= Task.Run(BuildAsync);
                building = _building;
            }
            await building.WaitAsync(cancellation);
        }
    }

    // The version is read before the entries, so the text holds at least every write that version counts.
    private async Task BuildAsync()
    {
        try
        {
            var version = await _version(CancellationToken.None);
            var text = await _build(CancellationToken.None);
            lock (_gate)
            {
                if (_built is not { } built || built.Version < version) _built = (version, text);
            }
        }
        finally
        {
            lock (_gate) _building = null;
        }
    }
}
