/*
 * Checks how GameSettings.Load merges a settings.json beside the executable, one in the user's
 * folder, and environment variables, in rising order of priority. The constructor builds both
 * folders inside a temporary one and points a dictionary of variables at them, so the real
 * machine's settings play no part. Tests write files or set variables first, then call the Load
 * helper, and read the result and the shared log.
 */
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Settings;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Settings;

public sealed class GameSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();
    /// <summary>
    /// Stands in for the process environment, so tests can set variables without affecting others
    /// that run in the same process.
    /// </summary>
    private readonly Dictionary<string, string> _environment = new();

    public GameSettingsTests()
    {
        // File.WriteAllText does not create folders, so both must exist before a test writes its
        // settings.json.
        Directory.CreateDirectory(ExecutableFolder);
        Directory.CreateDirectory(UserFolder);
        _environment["XDG_CONFIG_HOME"] = Path.Combine(_folder.Path, "config");
        _environment["HOME"] = Path.Combine(_folder.Path, "home");
    }

    public void Dispose() => _folder.Dispose();

    private string ExecutableFolder => Path.Combine(_folder.Path, "bin");
    private string UserFolder => Path.Combine(_folder.Path, "config", "wellbound");

    /// <summary>
    /// A name missing from the dictionary comes back as null, which is how an unset variable looks
    /// to the loader.
    /// </summary>
    private GameSettings Load() =>
        GameSettings.Load(ExecutableFolder, name => _environment.GetValueOrDefault(name), _log);

    [Fact]
    public void NothingAnywhereLeavesEverySettingEmptyWithoutWarnings()
    {
        var settings = Load();

        Assert.Equal("", settings.AdGameId);
        Assert.Equal("", settings.LeaderboardUrl);
        Assert.Equal("", settings.LeaderboardPrivateCode);
        Assert.Equal("", settings.LeaderboardPublicCode);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void EachLaterSourceOverridesOnlyTheKeysItSets()
    {
        File.WriteAllText(Path.Combine(ExecutableFolder, "settings.json"),
            """{"adGameId": "exe-ad", "leaderboardUrl": "http://exe", "leaderboardPrivateCode": "exe-private", "leaderboardPublicCode": "exe-public"}""");
        File.WriteAllText(Path.Combine(UserFolder, "settings.json"),
            """{"leaderboardUrl": "http://user", "leaderboardPrivateCode": "user-private"}""");
        _environment["WELLBOUND_LEADERBOARD_PRIVATE_CODE"] = "env-private";

        var settings = Load();

        Assert.Equal("exe-ad", settings.AdGameId);
        Assert.Equal("http://user", settings.LeaderboardUrl);
        Assert.Equal("env-private", settings.LeaderboardPrivateCode);
        Assert.Equal("exe-public", settings.LeaderboardPublicCode);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void EveryEnvironmentVariableIsRead()
    {
        _environment["WELLBOUND_AD_GAME_ID"] = "1234567";
        _environment["WELLBOUND_LEADERBOARD_URL"] = "http://127.0.0.1:5000";
        _environment["WELLBOUND_LEADERBOARD_PRIVATE_CODE"] = "private";
        _environment["WELLBOUND_LEADERBOARD_PUBLIC_CODE"] = "public";

        var settings = Load();

        Assert.Equal("1234567", settings.AdGameId);
        Assert.Equal("http://127.0.0.1:5000", settings.LeaderboardUrl);
        Assert.Equal("private", settings.LeaderboardPrivateCode);
        Assert.Equal("public", settings.LeaderboardPublicCode);
    }

    [Fact]
    public void WithoutXdgConfigHomeTheUsersFileIsUnderDotConfig()
    {
        // The constructor sets this variable, so it must go before the fallback to HOME can be
        // seen.
        _environment.Remove("XDG_CONFIG_HOME");
        var folder = Path.Combine(_folder.Path, "home", ".config", "wellbound");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{"adGameId": "from-home"}""");

        Assert.Equal("from-home", Load().AdGameId);
    }

    /// <summary>
    /// The contents are an object without its closing brace, an array instead of an object, and a
    /// number where the URL needs text. In the third the private code itself is well formed, yet it
    /// must not be taken: one bad value discards the whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"leaderboardPrivateCode\": \"s3cr3t\"")]
    [InlineData("[\"s3cr3t\"]")]
    [InlineData("{\"leaderboardPrivateCode\": \"s3cr3t\", \"leaderboardUrl\": 5}")]
    public void AFileThatDoesNotParseIsIgnoredWithOneWarningThatHidesItsContent(string content)
    {
        File.WriteAllText(Path.Combine(ExecutableFolder, "settings.json"), content);
        // A good second file shows that rejecting the first does not stop the later source from
        // being read.
        File.WriteAllText(Path.Combine(UserFolder, "settings.json"), """{"adGameId": "user-ad"}""");

        var settings = Load();

        Assert.Equal("", settings.LeaderboardPrivateCode);
        Assert.Equal("user-ad", settings.AdGameId);
        // Exactly one line also means that the good user file caused no warning.
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("Warning: ", line);
        Assert.DoesNotContain("s3cr3t", line);
    }

    [Fact]
    public void ToStringNeverShowsTheCodes()
    {
        var settings = new GameSettings
        {
            AdGameId = "1234567",
            LeaderboardUrl = "http://127.0.0.1:5000",
            LeaderboardPrivateCode = "PRIVATE-abc123",
            LeaderboardPublicCode = "PUBLIC-def456",
        };

        var text = settings.ToString();

        Assert.DoesNotContain("PRIVATE-abc123", text);
        Assert.DoesNotContain("PUBLIC-def456", text);
        // A fragment of the private code is checked too, so printing a shortened code would fail
        // as well.
        Assert.DoesNotContain("abc", text);
        // Guards against passing merely because the text is empty: the ad id must still be shown.
        Assert.Contains("1234567", text);
    }
}
