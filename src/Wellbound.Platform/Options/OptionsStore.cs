using System.Text.Json;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Input;
using Wellbound.Platform.Storage;

namespace Wellbound.Platform.Options;

/// <summary>
/// The player's options and their file: read once at start, written whole and atomically at each change.
/// A file that cannot be read or does not parse gives the defaults, one line in the log, and is kept
/// aside under a name of its own; with no path the options live in memory only.
/// </summary>
public sealed class OptionsStore
{
    public const string FileName = "options.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    private readonly DebugLog _log;

    public OptionsStore(string? path, DebugLog log)
    {
        _log = log;
        FilePath = path;
        if (path is not null && File.Exists(path)) Current = Read(path);
        Keys = new BoundKeys(Current.Bindings);
    }

    public string? FilePath { get; }
    public PlayerOptions Current { get; private set; } = new();

    /// <summary>The keys of each action, as the current options bind them.</summary>
    public BoundKeys Keys { get; private set; }

    /// <summary>$XDG_CONFIG_HOME/wellbound/options.json, else ~/.config/wellbound/options.json.</summary>
    public static string DefaultPath(Func<string, string?> environment) =>
        Path.Combine(UserFolders.Config(environment), "wellbound", FileName);

    public void Change(Func<PlayerOptions, PlayerOptions> change)
    {
        Current = change(Current);
        Keys = new BoundKeys(Current.Bindings);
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

    private PlayerOptions Read(string path)
    {
        try
        {
            return Checked(JsonSerializer.Deserialize<PlayerOptions>(File.ReadAllBytes(path), Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the options file {path} cannot be read ({e.Message}); using the default options");
            return new PlayerOptions();
        }
        catch (JsonException)
        {
            KeepAside(path);
            return new PlayerOptions();
        }
    }

    /// <summary>Values out of range or choices the game does not offer are a damaged file too.</summary>
    private static PlayerOptions Checked(PlayerOptions? read)
    {
        if (read is null
            || !(read.MusicVolume is >= 0f and <= 1f) || !(read.EffectsVolume is >= 0f and <= 1f)
            || read.Window is { Length: not 4 }
            || Array.IndexOf(PlayerOptions.TouchChoices, read.TouchControls) < 0
            || Array.IndexOf(PlayerOptions.AdsChoices, read.Ads) < 0
            || Array.IndexOf(PlayerOptions.EscapeChoices, read.Escape) < 0
            || (read.Bindings is { } bindings && !BoundKeys.Valid(bindings)))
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
