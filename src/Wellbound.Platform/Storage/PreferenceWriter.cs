using Wellbound.Platform.Diagnostics;

namespace Wellbound.Platform.Storage;

/// <summary>
/// Writes the preference file off the game's thread, so the game's frames never wait for the disk. Only
/// the latest state posted is written; a write that fails is logged once and tried again every
/// <see cref="RetryDelay"/> until it succeeds or a newer state replaces it. A post copies the state into
/// a kept buffer under the lock and queues this writer on the thread pool, so posting allocates nothing.
/// Once closed it writes nothing more: a failing write is not tried again after the game has closed.
/// </summary>
internal sealed class PreferenceWriter : IThreadPoolWorkItem
{
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    private readonly string _path;
    private readonly DebugLog _log;
    private readonly object _gate = new();
    // The game's thread fills the pending buffer under the lock; the writer swaps it with the one it writes.
    private PreferenceSnapshot _pending = new();
    private PreferenceSnapshot _writing = new();
    private bool _hasPending;
    private long _posted;
    private long _written;
    // Writes are numbered as they start; a flush gives up only on the failure of one started after it.
    private long _attempts;
    private long _lastFailedAttempt;
    private bool _running;
    private bool _failing;
    private bool _closed;

    public PreferenceWriter(string path, DebugLog log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>The message of the last failed write, while writes keep failing.</summary>
    public string? Failure { get; private set; }

    public void Post(Dictionary<string, PreferenceValue> values)
    {
        lock (_gate)
        {
            if (_closed)
            {
                return;
            }
            _pending.CopyFrom(values);
            _hasPending = true;
            _posted++;
            if (_running)
            {
                Monitor.PulseAll(_gate);
                return;
            }
            _running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// Waits until everything posted so far is on disk, or until a write tried after this call failed;
    /// says whether everything is on disk.
    /// </summary>
    public bool Flush()
    {
        lock (_gate)
        {
            var target = _posted;
            var startedBefore = _attempts;
            Monitor.PulseAll(_gate);
            while (_written < target && _lastFailedAttempt <= startedBefore && _running)
            {
                Monitor.Wait(_gate);
            }
            return _written >= target;
        }
    }

    /// <summary>Stops the writer: what is pending and not yet written is dropped, and a running retry ends.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            _hasPending = false;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Writes until nothing newer is pending.</summary>
    public void Execute()
    {
        while (true)
        {
            long version;
            long attempt;
            lock (_gate)
            {
                if (!_hasPending)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                (_pending, _writing) = (_writing, _pending);
                _pending.MakeRoom(_writing.Entries.Count);
                _hasPending = false;
                version = _posted;
                attempt = ++_attempts;
            }
            _writing.Sort();
            var error = TryWrite(_writing);
            lock (_gate)
            {
                if (error is null)
                {
                    _written = Math.Max(_written, version);
                    _failing = false;
                    Failure = null;
                }
                else
                {
                    _lastFailedAttempt = attempt;
                    Failure = error;
                    // Tried again unless a newer state came meanwhile or the game has closed.
                    if (!_hasPending && !_closed)
                    {
                        (_pending, _writing) = (_writing, _pending);
                        _hasPending = true;
                    }
                    Monitor.PulseAll(_gate);
                    if (!_closed)
                    {
                        Monitor.Wait(_gate, RetryDelay);
                    }
                }
                Monitor.PulseAll(_gate);
            }
        }
    }

    private string? TryWrite(PreferenceSnapshot values)
    {
        try
        {
            // The folder was made when the lock was taken: one taken away since is not made again behind the player's back.
            AtomicFile.Write(_path, PreferenceFile.Serialize(values.Entries).Span, makeFolder: false);
            return null;
        }
        catch (Exception e) when (PreferenceLoader.IsDiskTrouble(e))
        {
            // A failure that lasts is logged once, not at every retry.
            if (!_failing)
            {
                _log.Error($"cannot write the preference file {_path}: {e.Message}");
            }
            _failing = true;
            return e.Message;
        }
    }
}
