using System.Text;
using Wellbound.Platform.Diagnostics;

namespace Wellbound.Platform.Storage;

/// <summary>
/// Everything the game remembers between runs: ints, floats and texts under case-sensitive keys. Reads
/// see writes at once; the file follows within a second (<see cref="Tick"/>), at <see cref="Save"/> and at
/// <see cref="Close"/>. A key holds one kind: reading it as another kind gives the fallback. Disk trouble
/// is logged, never thrown, and the values stay in memory.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Shortest real time between two writes made by <see cref="Tick"/>.</summary>
    public const double WriteInterval = 0.5;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly DebugLog _log;
    private bool _dirty;
    private bool _writeFailing;
    private double _lastTickWrite = double.NegativeInfinity;

    /// <param name="path">The preference file; null keeps the store in memory only.</param>
    public PreferenceStore(string? path, DebugLog log)
    {
        FilePath = path;
        _log = log;
        if (path is not null)
        {
            Load(path);
        }
    }

    public string? FilePath { get; }

    public IEnumerable<string> Keys => _values.Keys;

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

    /// <summary>Writes the file now if anything changed since the last write.</summary>
    public void Save()
    {
        if (_dirty)
        {
            Write();
        }
    }

    /// <summary>Called once a frame with a monotonic real clock; writes a changed store at most every <see cref="WriteInterval"/>.</summary>
    public void Tick(double realSeconds)
    {
        if (!_dirty)
        {
            return;
        }
        double since = realSeconds - _lastTickWrite;
        if (since >= WriteInterval || since < 0)
        {
            _lastTickWrite = realSeconds;
            Write();
        }
    }

    /// <summary>The final write at quit.</summary>
    public void Close() => Save();

    /// <summary>The store in the file format.</summary>
    public string ToJson() => Encoding.UTF8.GetString(PreferenceFile.Serialize(_values));

    private void Set(string key, PreferenceValue value)
    {
        if (_values.TryGetValue(key, out var old) && old.SameAs(value))
        {
            return;
        }
        _values[key] = value;
        _dirty = true;
    }

    private void Write()
    {
        if (FilePath is null)
        {
            _dirty = false;
            return;
        }
        try
        {
            AtomicFile.Write(FilePath, PreferenceFile.Serialize(_values));
            _dirty = false;
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Stays dirty so a later tick retries; a failure that lasts is reported once.
            if (!_writeFailing)
            {
                _log.Error($"cannot write the preference file {FilePath}: {e.Message}");
            }
            _writeFailing = true;
        }
    }

    private void Load(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Error($"cannot read the preference file {path}: {e.Message}");
            return;
        }
        if (!PreferenceFile.TryParse(bytes, _values))
        {
            _values.Clear();
            MoveAside(path);
        }
    }

    private void MoveAside(string path)
    {
        var aside = path + ".corrupt";
        try
        {
            File.Move(path, aside, overwrite: true);
            _log.Warning($"the preference file {path} does not parse; moved to {aside}, starting from an empty store");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the preference file {path} does not parse and cannot be moved aside ({e.Message}); starting from an empty store");
        }
    }
}
