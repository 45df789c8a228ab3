using System.Collections.Immutable;
using Wellbound.Platform.Diagnostics;

namespace Wellbound.Platform.Storage;

/// <summary>
/// Writes the preference file on a thread of its own, so the game's frames never wait for the disk. Only
/// the latest state posted is written; a write that fails is logged once and tried again every
/// <see cref="RetryDelay"/> until it succeeds or a newer state replaces it.
/// </summary>
internal sealed class PreferenceWriter
{
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    private readonly string _path;
    private readonly DebugLog _log;
    private readonly object _gate = new();
    private ImmutableSortedDictionary<string, PreferenceValue>? _pending;
    private long _posted;
    private long _written;
    // Writes are numbered as they start; a flush gives up only on the failure of one started after it.
    private long _attempts;
    private long _lastFailedAttempt;
    private bool _running;
    private bool _failing;

    public PreferenceWriter(string path, DebugLog log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>The message of the last failed write, while writes keep failing.</summary>
    public string? Failure { get; private set; }

    public void Post(ImmutableSortedDictionary<string, PreferenceValue> values)
    {
        lock (_gate)
        {
            _pending = values;
            _posted++;
            if (_running)
            {
                Monitor.PulseAll(_gate);
                return;
            }
            _running = true;
        }
        var thread = new Thread(Run) { IsBackground = true, Name = "preference writer" };
        thread.Start();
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

    private void Run()
    {
        while (true)
        {
            ImmutableSortedDictionary<string, PreferenceValue> values;
            long version;
            long attempt;
            lock (_gate)
            {
                if (_pending is null)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                values = _pending;
                version = _posted;
                attempt = ++_attempts;
                _pending = null;
            }
            var error = TryWrite(values);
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
                    _pending ??= values;
                    Monitor.PulseAll(_gate);
                    Monitor.Wait(_gate, RetryDelay);
                }
                Monitor.PulseAll(_gate);
            }
        }
    }

    private string? TryWrite(ImmutableSortedDictionary<string, PreferenceValue> values)
    {
        try
        {
            AtomicFile.Write(_path, PreferenceFile.Serialize(values).Span);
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
