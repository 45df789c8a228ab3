using System.Text.Json;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Input;
using Wellbound.Platform.Storage;

namespace Wellbound.Platform.Options;

/// <summary>
/// The player's options and their file: read once at start, written whole and atomically at each change.
/// They follow the rule of saved progress: a file that cannot be read, is read-only or is not a regular file
/// is never written over (the options last until the game closes); one that does not parse is copied
/// aside under a name of its own and replaced by the defaults. Each of these leaves a <see cref="Notice"/> for the
/// player. A bad window place is dropped alone. With no path the options live in memory only.
/// </summary>
public sealed class OptionsStore
{
    public const string FileName = "options.json";

    /// <summary>An options file is under a kilobyte; a file past this is not the game's and is left unread.</summary>
    public const long MaxBytes = 16 * RegularFile.Megabyte;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    private readonly DebugLog _log;
    private bool _writable = true;

    public OptionsStore(string? path, DebugLog log)
    {
        _log = log;
        FilePath = path;
        if (path is not null) Current = Read(path);
        Keys = new BoundKeys(Current.Bindings);
    }

    public string? FilePath { get; }
    public PlayerOptions Current { get; private set; } = new();

    /// <summary>The keys of each action, as the current options bind them.</summary>
    public BoundKeys Keys { get; private set; }

    /// <summary>For the player: why the options file is not used or was put aside; null when nothing happened to it.</summary>
    public string? Notice { get; private set; }

    /// <summary>The player has read the notice: it is not shown again this run.</summary>
    public void DismissNotice() => Notice = null;

    /// <summary>$XDG_CONFIG_HOME/wellbound/options.json, else ~/.config/wellbound/options.json.</summary>
    public static string DefaultPath(Func<string, string?> environment) =>
        Path.Combine(UserFolders.Config(environment), "wellbound", FileName);

    public void Change(Func<PlayerOptions, PlayerOptions> change)
    {
        Current = change(Current);
        Keys = new BoundKeys(Current.Bindings);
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

    /// <summary>Options written by <see cref="ToJson"/>, as a recording keeps them; null when the text is not such options.</summary>
    public static PlayerOptions? FromJson(string json)
    {
        try
        {
            return Checked(JsonSerializer.Deserialize<PlayerOptions>(json, Json), out _);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private PlayerOptions Read(string path)
    {
        try
        {
            if (!File.Exists(path) && RegularFile.Problem(path) is null) return new PlayerOptions();
            var bytes = RegularFile.ReadAll(path, MaxBytes);
            var read = Checked(JsonSerializer.Deserialize<PlayerOptions>(bytes, Json), out var badPlace);
            if (badPlace) _log.Warning($"the window place in the options file {path} is not one a window can have; the window opens centred");
            if (File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly))
                Untouched(path, "is read-only");
            return read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Untouched(path, $"could not be read ({e.Message})");
            return new PlayerOptions();
        }
        catch (JsonException)
        {
            KeepAside(path);
            return new PlayerOptions();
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
    private static PlayerOptions Checked(PlayerOptions? read, out bool badPlace)
    {
        if (read is null
            || !(read.MusicVolume is >= 0f and <= 1f) || !(read.EffectsVolume is >= 0f and <= 1f)
            || Array.IndexOf(PlayerOptions.TouchChoices, read.TouchControls) < 0
            || Array.IndexOf(PlayerOptions.AdsChoices, read.Ads) < 0
            || Array.IndexOf(PlayerOptions.EscapeChoices, read.Escape) < 0
            || (read.Bindings is { } bindings && !BoundKeys.Valid(bindings)))
            throw new JsonException("options out of range");
        badPlace = read.Window is not null && !WindowPlaceRange.Holds(read.Window);
        return badPlace ? read with { Window = null } : read;
    }

    private void KeepAside(string path)
    {
        try
        {
            var aside = AsideCopy.Copy(path);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(new PlayerOptions(), Json));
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
