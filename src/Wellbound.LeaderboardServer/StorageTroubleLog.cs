namespace Wellbound.LeaderboardServer;

/// <summary>
/// Tells the log about storage failures without a line for each one: the first failure after a quiet
/// spell is written at once, and those that follow within <see cref="Spell"/> are counted and written as
/// one line when it ends, with the last one's kind and message. A failure is told by its kind and message
/// only: neither holds a code.
/// </summary>
public sealed class StorageTroubleLog : IDisposable
{
    public static readonly TimeSpan Spell = TimeSpan.FromSeconds(10);

    private readonly ILogger _log;
    private readonly TimeProvider _clock;
    private readonly object _gate = new();
    private readonly ITimer _flush;
    private DateTimeOffset? _spellStarted;
    private int _heldBack;
    private string _last = "";

    public StorageTroubleLog(ILogger<BoardEndpoints> log, TimeProvider clock)
    {
        _log = log;
        _clock = clock;
        _flush = clock.CreateTimer(_ => Flush(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Failed(Exception e)
    {
        var what = e.GetType().Name + ": " + e.Message;
        lock (_gate)
        {
            if (_spellStarted is null)
            {
                _spellStarted = _clock.GetUtcNow();
                _flush.Change(Spell, Timeout.InfiniteTimeSpan);
                _log.LogWarning("the board's storage failed: {Failure}", what);
                return;
            }
            _heldBack++;
            _last = what;
        }
    }

    // Ends the spell: a count of what it held back, or nothing when it held back nothing.
    private void Flush()
    {
        lock (_gate)
        {
            var count = _heldBack;
            _spellStarted = null;
            _heldBack = 0;
            if (count == 0) return;
            _log.LogWarning("the board's storage failed {Count} more times in the last {Seconds} s, the last: {Failure}",
                count, (int)Spell.TotalSeconds, _last);
            // The next failure opens a new spell and is told at once again, but no sooner than one spell on.
            _spellStarted = _clock.GetUtcNow();
            _flush.Change(Spell, Timeout.InfiniteTimeSpan);
        }
    }

    public void Dispose() => _flush.Dispose();
}
