using System.Text;
using Wellbound.Platform.Diagnostics;

namespace Wellbound.Platform.Storage;

/// <summary>
/// Everything the game remembers between runs: ints, floats and texts under case-sensitive keys. Reads
/// see writes at once; the file follows within a second (<see cref="Tick"/>), at <see cref="Save"/> and at
/// <see cref="Close"/>, written off the game's thread. A key holds one kind: reading it as another kind
/// gives the fallback. Disk trouble is logged, never thrown, and the values stay in memory; a file that
/// could not be read is never written over, and <see cref="Notice"/> says what happened to it. The file is
/// written only by the copy of the game that holds its lock (<see cref="PreferenceLock"/>), taken at start.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Shortest real time between two writes started by <see cref="Tick"/>.</summary>
    public const double WriteInterval = 0.5;

    /// <summary>Room for more keys than the game stores, in the store and in the writer's buffers.</summary>
    internal const int KeyRoom = 256;

    private readonly PreferenceWriter? _writer;
    private PreferenceLock? _lock;
    private readonly DebugLog _log;
    private string? _asideCopy;
    private string? _failureSeen;
    // Read and written on the game's thread only; a save hands the writer a copy made into its kept buffer.
    // A fresh profile's first saves add keys without growing it.
    private readonly Dictionary<string, PreferenceValue> _values = new(KeyRoom, StringComparer.Ordinal);
    private bool _dirty;
    private double _lastTickWrite = double.NegativeInfinity;

    /// <param name="path">The preference file; null keeps the store in memory only.</param>
    public PreferenceStore(string? path, DebugLog log)
    {
        _log = log;
        FilePath = path;
        if (path is null)
        {
            return;
        }
        // The lock comes first: only its holder may copy a damaged file aside or write the file.
        _lock = PreferenceLock.TryTake(path, out var lockNotice, out var heldElsewhere);
        HeldByAnotherCopy = heldElsewhere;
        var load = PreferenceLoader.Load(path, mayChange: _lock is not null);
        foreach (var (key, value) in load.Values)
        {
            _values[key] = value;
        }
        _asideCopy = load.AsideCopy;
        Tell(load.Notice);
        if (_lock is null)
        {
            Tell(lockNotice);
            return;
        }
        if (load.Writable)
        {
            _writer = new PreferenceWriter(path, log);
            return;
        }
        _lock.Dispose();
        _lock = null;
    }

    public string? FilePath { get; }

    /// <summary>Another copy of the game holds the file: this one leaves it, and what lies beside it, to that copy.</summary>
    public bool HeldByAnotherCopy { get; }

    /// <summary>Whether changes reach the file: false in memory, for a file that could not be read, or one another copy of the game holds.</summary>
    public bool KeepsFile => _writer is not null;

    /// <summary>
    /// Called on the game's thread, from <see cref="Tick"/>, when writes start failing (with why) and when
    /// they succeed again (with null), so the player can be told while playing.
    /// </summary>
    public event Action<string?>? WriteFailureChanged;

    /// <summary>For the player: what happened to saved progress that could not be read or was put aside; null when nothing did.</summary>
    public string? Notice { get; private set; }

    /// <summary>The player has read the notice: it is not shown again this run.</summary>
    public void DismissNotice() => Notice = null;

    /// <summary>Why the last write failed, while writes keep failing; null otherwise.</summary>
    public string? WriteFailure => _writer?.Failure;

    /// <summary>Every key, in ordinal order.</summary>
    public IEnumerable<string> Keys => _values.Keys.Order(StringComparer.Ordinal);

    /// <summary>$XDG_DATA_HOME/wellbound/prefs.json, else ~/.local/share/wellbound/prefs.json on Linux; the application-data folder elsewhere.</summary>
    public static string DefaultPath() => DefaultPath(Environment.GetEnvironmentVariable);

    internal static string DefaultPath(Func<string, string?> environment) =>
        Path.Combine(UserFolders.Data(environment), "wellbound", "prefs.json");

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text : fallback;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.OfText(value));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            _dirty = true;
        }
    }

    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            _dirty = true;
        }
    }

    /// <summary>Starts writing the file now if anything changed since the last write; does not wait for the disk.</summary>
    public void Save()
    {
        if (!_dirty)
        {
            return;
        }
        _dirty = false;
        _writer?.Post(_values);
    }

    /// <summary>Called once a frame with a monotonic real clock; starts a write of a changed store at most every <see cref="WriteInterval"/>.</summary>
    public void Tick(double realSeconds)
    {
        if (_writer is not null && !ReferenceEquals(_writer.Failure, _failureSeen))
        {
            _failureSeen = _writer.Failure;
            WriteFailureChanged?.Invoke(_failureSeen);
        }
        if (!_dirty)
        {
            return;
        }
        double since = realSeconds - _lastTickWrite;
        if (since >= WriteInterval || since < 0)
        {
            _lastTickWrite = realSeconds;
            Save();
        }
    }

    /// <summary>Writes what changed and waits until it is on disk, or until a write fails; says whether everything is on disk.</summary>
    public bool Flush()
    {
        Save();
        return _writer?.Flush() ?? FilePath is null;
    }

    /// <summary>Waits for the writes already started, without starting one.</summary>
    internal void WaitForWrites() => _writer?.Flush();

    /// <summary>
    /// The final write at quit; says whether everything is on disk. The writer then stops, a write that
    /// keeps failing is not tried again, and the lock goes to the next copy of the game.
    /// </summary>
    public bool Close()
    {
        var saved = Flush();
        _writer?.Close();
        _lock?.Dispose();
        return saved;
    }

    /// <summary>
    /// Leaves out each group of keys in which a float lies outside its range, the group whole (values that
    /// belong together, like the two halves of a time). The file is first copied aside as a value of the
    /// wrong kind is, and the notice says so. Says how many groups went.
    /// </summary>
    public int DropOutOfRange(IReadOnlyList<PreferenceRange[]> groups)
    {
        var dropped = 0;
        foreach (var group in groups)
        {
            if (Array.TrueForAll(group, InRange)) continue;
            foreach (var range in group) _values.Remove(range.Key);
            dropped++;
        }
        if (dropped == 0) return 0;
        _dirty = true;
        var what = dropped == 1 ? "1 saved value was" : $"{dropped} saved values were";
        if (_asideCopy is null && _writer is not null && File.Exists(FilePath))
        {
            try
            {
                _asideCopy = AsideCopy.Copy(FilePath!);
            }
            catch (Exception e) when (PreferenceLoader.IsDiskTrouble(e))
            {
                _log.Warning($"the preference file {FilePath} could not be copied aside: {e.Message}");
            }
        }
        var where = FilePath is null ? "" : " in " + FilePath;
        Tell(_asideCopy is null
            ? $"{what} out of range{where} and left out."
            : $"{what} out of range{where} and left out; the whole file is kept beside it as {Path.GetFileName(_asideCopy)}.");
        return dropped;
    }

    private bool InRange(PreferenceRange range) =>
        !_values.TryGetValue(range.Key, out var value) || value.Kind != PreferenceKind.Float || range.Holds(value.Float);

    private void Tell(string? notice)
    {
        if (notice is null) return;
        _log.Warning(notice);
        Notice = Notice is null ? notice : Notice + " " + notice;
    }

    /// <summary>The store in the file format; on one line when not <paramref name="indented"/>.</summary>
    public string ToJson(bool indented = true)
    {
        var snapshot = new PreferenceSnapshot();
        snapshot.CopyFrom(_values);
        snapshot.Sort();
        return Encoding.UTF8.GetString(PreferenceFile.Serialize(snapshot.Entries, indented).Span);
    }

    /// <summary>
    /// Replaces every value with those of <paramref name="json"/>, in the file format (a recording's start);
    /// false, leaving the store as it was, when the text is not such a file or holds a bad value.
    /// </summary>
    public bool ReplaceWith(string json)
    {
        var read = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (!PreferenceFile.TryParse(Encoding.UTF8.GetBytes(json), read, out var dropped) || dropped > 0) return false;
        _values.Clear();
        foreach (var (key, value) in read) _values[key] = value;
        _dirty = true;
        return true;
    }

    private void Set(string key, PreferenceValue value)
    {
        if (_values.TryGetValue(key, out var old) && old.SameAs(value))
        {
            return;
        }
        _values[key] = value;
        _dirty = true;
    }
}
