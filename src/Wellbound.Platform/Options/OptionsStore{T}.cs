using System.Text.Json;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Input;
using Wellbound.Platform.Storage;

namespace Wellbound.Platform.Options;

/// <summary>
/// The player's options and their file, in the game's own record: read once at start, written whole and
/// atomically at each change. They follow the rule of saved progress: a file that cannot be read, is
/// read-only or is not a regular file is never written over (the options last until the game closes); one
/// that does not parse is copied aside under a name of its own and replaced by the defaults. Each of these
/// leaves a <see cref="Notice"/> for the player. A bad window place is dropped alone. With no path the
/// options live in memory only.
/// </summary>
public sealed class OptionsStore<T> : IOptionsStore where T : EngineOptions, new()
{
    /// <summary>An options file is under a kilobyte; a file past this is not the game's and is left unread.</summary>
    public const long MaxBytes = 16 * RegularFile.Megabyte;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    private readonly DebugLog _log;
    private readonly InputActions _actions;
    private readonly Func<T, bool> _valid;
    private readonly Func<T, T> _withoutPlace;
    private bool _writable = true;

    /// <summary>
    /// <paramref name="valid"/> says whether the game's own values are ones it offers; <paramref name="withoutPlace"/>
    /// gives the options with no window place, for a place no window can have.
    /// </summary>
    public OptionsStore(string? path, DebugLog log, InputActions actions, Func<T, bool>? valid = null, Func<T, T>? withoutPlace = null)
    {
        _log = log;
        _actions = actions;
        _valid = valid ?? (static _ => true);
        _withoutPlace = withoutPlace ?? (static options => options);
        FilePath = path;
        if (path is not null) Current = Read(path);
        Keys = new InputMap(actions, Current.Bindings);
    }

    public string? FilePath { get; }
    public T Current { get; private set; } = new();
    public EngineOptions Engine => Current;
    public InputMap Keys { get; private set; }

    /// <summary>For the player: why the options file is not used or was put aside; null when nothing happened to it.</summary>
    public string? Notice { get; private set; }

    /// <summary>The player has read the notice: it is not shown again this run.</summary>
    public void DismissNotice() => Notice = null;

    public void Change(Func<T, T> change)
    {
        Current = change(Current);
        Keys = new InputMap(_actions, Current.Bindings);
        if (FilePath is null || !_writable) return;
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

    /// <summary>Options as <see cref="ToJson"/> writes them (a recording keeps them so); null when the text holds no options this game offers.</summary>
    public T? Parse(string json)
    {
        try
        {
            return Checked(JsonSerializer.Deserialize<T>(json, Json), out _);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private T Read(string path)
    {
        try
        {
            if (!File.Exists(path) && RegularFile.Problem(path) is null) return new T();
            var read = Checked(JsonSerializer.Deserialize<T>(RegularFile.ReadAll(path, MaxBytes), Json), out var badPlace);
            if (badPlace) _log.Warning($"the window place in the options file {path} is not one a window can have; the window opens centred");
            if (File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly)) Untouched(path, "is read-only");
            return read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Untouched(path, $"could not be read ({e.Message})");
            return new T();
        }
        catch (JsonException)
        {
            KeepAside(path);
            return new T();
        }
    }

    private void Untouched(string path, string why)
    {
        _writable = false;
        Tell($"The options in {path} {why}; the file is left as it is and changes last until the game closes.");
    }

    /// <summary>
    /// Values out of range or choices the game does not offer are a damaged file too; a window place that no
    /// window can have is dropped alone.
    /// </summary>
    private T Checked(T? read, out bool badPlace)
    {
        if (read is null
            || !(read.MusicVolume is >= 0f and <= 1f) || !(read.EffectsVolume is >= 0f and <= 1f)
            || Array.IndexOf(TouchModes.All, read.TouchControls) < 0
            || Array.IndexOf(AdModes.All, read.Ads) < 0
            || (read.Bindings is { } bindings && !_actions.Valid(bindings))
            || !_valid(read))
            throw new JsonException("options out of range");
        badPlace = read.Window is not null && !WindowPlaceRange.Holds(read.Window);
        return badPlace ? _withoutPlace(read) : read;
    }

    private void KeepAside(string path)
    {
        try
        {
            var aside = AsideCopy.Copy(path);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(new T(), Json));
            Tell($"The options in {path} were damaged; they are kept beside it as {Path.GetFileName(aside)} and the defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Untouched(path, $"were damaged and no copy of them can be kept ({e.Message})");
        }
    }

    private void Tell(string notice)
    {
        _log.Warning(notice);
        Notice = notice;
    }
}
