using System.Text.Json;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;

namespace Wellbound.Platform.Settings;

/// <summary>
/// Layers the settings sources. Warnings name the file and the key, never a value: the codes are secrets.
/// Each warning goes to the log and to <see cref="GameSettings.Problems"/>, for the launcher to print.
/// </summary>
internal sealed class GameSettingsLoader
{
    public const string FileName = "settings.json";

    /// <summary>A settings file is a few lines; a file past this is not the game's and is left unread.</summary>
    public const long MaxBytes = RegularFile.Megabyte;

    /// <summary>
    /// A pair's index is also its slot in _values and in the parsed results, so a new setting needs
    /// an entry here, a slot there and a line in Load's initializer, all in the same order.
    /// </summary>
    private static readonly (string Json, string Environment)[] Names =
    {
        ("adGameId", "WELLBOUND_AD_GAME_ID"),
        ("leaderboardUrl", "WELLBOUND_LEADERBOARD_URL"),
        ("leaderboardPrivateCode", "WELLBOUND_LEADERBOARD_PRIVATE_CODE"),
        ("leaderboardPublicCode", "WELLBOUND_LEADERBOARD_PUBLIC_CODE"),
    };

    private readonly DebugLog _log;
    private readonly string[] _values = { "", "", "", "" };
    private readonly List<string> _problems = new();

    public GameSettingsLoader(DebugLog log)
    {
        _log = log;
    }

    /// <summary>The settings files, in the order they are read: beside the executable, then the user's.</summary>
    public static string[] Paths(string executableFolder, Func<string, string?> environment) =>
        [Path.Combine(executableFolder, FileName), Path.Combine(UserFolders.Config(environment), "wellbound", FileName)];

    public GameSettings Load(string executableFolder, Func<string, string?> environment)
    {
        foreach (var path in Paths(executableFolder, environment)) ApplyFile(path);
        for (int i = 0; i < Names.Length; i++)
        {
            var value = environment(Names[i].Environment);
            if (!string.IsNullOrEmpty(value))
            {
                _values[i] = value;
            }
        }
        return new GameSettings
        {
            AdGameId = _values[0],
            LeaderboardUrl = _values[1],
            LeaderboardPrivateCode = _values[2],
            LeaderboardPublicCode = _values[3],
            Problems = _problems.ToArray(),
        };
    }

    // A file is taken whole or not at all, so a half-valid file cannot mix its values with another's.
    private void ApplyFile(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path) && RegularFile.Problem(path) is null)
            {
                return;
            }
            text = RegularFile.ReadAllText(path, MaxBytes);
        }
        catch (FileRefusedException e)
        {
            Warn($"the settings file {e.Message}; ignored");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"cannot read the settings file {path}; ignored");
            return;
        }
        var found = new string?[Names.Length];
        if (!TryParse(text, found, out var unknown))
        {
            Warn($"the settings file {path} does not parse; ignored");
            return;
        }
        foreach (var key in unknown)
        {
            Warn($"the settings file {path} holds {Quote(key)}, which is not a setting of this game (the settings are {string.Join(", ", Array.ConvertAll(Names, n => n.Json))}); it is ignored");
        }
        for (int i = 0; i < found.Length; i++)
        {
            if (found[i] is string value)
            {
                _values[i] = value;
            }
        }
    }

    private void Warn(string line)
    {
        _log.Warning(line);
        _problems.Add(line);
    }

    // A key name is shown cut short and with its control characters escaped: it is the file's, not ours.
    private static string Quote(string key) => Hosting.ReplayText.Quote(key);

    private static bool TryParse(string text, string?[] found, out List<string> unknown)
    {
        unknown = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (Array.FindIndex(Names, n => n.Json == property.Name) < 0) unknown.Add(property.Name);
            }
            for (int i = 0; i < Names.Length; i++)
            {
                if (!document.RootElement.TryGetProperty(Names[i].Json, out var element))
                {
                    continue;
                }
                if (element.ValueKind != JsonValueKind.String)
                {
                    return false;
                }
                found[i] = element.GetString();
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
