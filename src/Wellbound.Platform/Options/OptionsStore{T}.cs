using System.Text.Json;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Input;
using Wellbound.Platform.Storage;

namespace Wellbound.Platform.Options;

/// <summary>
/// The player's options and their file, in the game's own record: read once at start, written whole and
/// atomically at each change. A file that cannot be read or does not parse gives the defaults, one line in
/// the log, and is kept aside under a name of its own; with no path the options live in memory only.
/// </summary>
public sealed class OptionsStore<T> : IOptionsStore where T : class, IEngineOptions, new()
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    private readonly DebugLog _log;
    private readonly InputActions _actions;
    private readonly Func<T, bool> _valid;

    /// <summary><paramref name="valid"/> says whether the game's own values are ones it offers.</summary>
    public OptionsStore(string? path, DebugLog log, InputActions actions, Func<T, bool>? valid = null)
    {
        _log = log;
        _actions = actions;
        _valid = valid ?? (static _ => true);
        FilePath = path;
        if (path is not null && File.Exists(path)) Current = Read(path);
        Keys = new InputMap(actions, Current.Bindings);
    }

    public string? FilePath { get; }
    public T Current { get; private set; } = new();
    public IEngineOptions Engine => Current;
    public InputMap Keys { get; private set; }

    public void Change(Func<T, T> change)
    {
        Current = change(Current);
        Keys = new InputMap(_actions, Current.Bindings);
        if (FilePath is null) return;
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Current, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the options cannot be written to {FilePath} ({e.Message}); they last until the game closes");
        }
    }

    public string ToJson() => JsonSerializer.Serialize(Current, Json);

    private T Read(string path)
    {
        try
        {
            return Checked(JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the options file {path} cannot be read ({e.Message}); using the default options");
            return new T();
        }
        catch (JsonException)
        {
            KeepAside(path);
            return new T();
        }
    }

    /// <summary>Values out of range or choices the game does not offer are a damaged file too.</summary>
    private T Checked(T? read)
    {
        if (read is null
            || !(read.MusicVolume is >= 0f and <= 1f) || !(read.EffectsVolume is >= 0f and <= 1f)
            || read.Window is { Length: not 4 }
            || Array.IndexOf(TouchModes.All, read.TouchControls) < 0
            || Array.IndexOf(AdModes.All, read.Ads) < 0
            || (read.Bindings is { } bindings && !_actions.Valid(bindings))
            || !_valid(read))
            throw new JsonException("options out of range");
        return read;
    }

    private void KeepAside(string path)
    {
        try
        {
            var aside = AsideCopy.Move(path);
            _log.Warning($"the options file {path} does not parse; moved to {aside}, using the default options");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the options file {path} does not parse and cannot be moved aside ({e.Message}); using the default options");
        }
    }
}
