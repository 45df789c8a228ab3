/*
 * Builds a GameSettings by letting each source overwrite slots of one value array, so the order of
 * calls in Load is the order of precedence. ApplyFile merges a JSON file only after TryParse has
 * accepted it; environment variables come last. The values stay in the instance, so a second Load
 * on the same loader would start from the first one's results.
 */
using System.Text.Json;
using Wellbound.Platform.Diagnostics;

namespace Wellbound.Platform.Settings;

/// <summary>Layers the settings sources. Warnings name the file, never its content: the codes are secrets.</summary>
internal sealed class GameSettingsLoader
{
    private const string FileName = "settings.json";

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

    public GameSettingsLoader(DebugLog log)
    {
        _log = log;
    }

    public GameSettings Load(string executableFolder, Func<string, string?> environment)
    {
        ApplyFile(Path.Combine(executableFolder, FileName));
        ApplyFile(Path.Combine(UserFolders.Config(environment), "wellbound", FileName));
        for (int i = 0; i < Names.Length; i++)
        {
            var value = environment(Names[i].Environment);
            // An empty variable counts as unset and cannot clear a value from a file.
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
        };
    }

    // A file is taken whole or not at all, so a half-valid file cannot mix its values with another's.
    private void ApplyFile(string path)
    {
        string text;
        try
        {
            // A missing file is normal and gives no warning.
            if (!File.Exists(path))
            {
                return;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"cannot read the settings file {path}; ignored");
            return;
        }
        // Collected apart from _values, so a bad third key also discards the two read before it.
        var found = new string?[Names.Length];
        if (!TryParse(text, found))
        {
            _log.Warning($"the settings file {path} does not parse; ignored");
            return;
        }
        for (int i = 0; i < found.Length; i++)
        {
            // Null marks a key the file lacks; an empty string is a value and replaces an earlier
            // one.
            if (found[i] is string value)
            {
                _values[i] = value;
            }
        }
    }

    private static bool TryParse(string text, string?[] found)
    {
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            for (int i = 0; i < Names.Length; i++)
            {
                if (!document.RootElement.TryGetProperty(Names[i].Json, out var element))
                {
                    continue;
                }
                // JSON null is refused here too, and rejects the whole file; keys not in Names are
                // ignored.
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
