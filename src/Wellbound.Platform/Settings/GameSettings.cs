using Wellbound.Platform.Diagnostics;

namespace Wellbound.Platform.Settings;

/// <summary>
/// Outside-service settings: the advertising game identifier and the leaderboard's address and codes.
/// The codes are secrets: <see cref="ToString"/> only says whether they are set.
/// </summary>
public sealed class GameSettings
{
    public string AdGameId { get; init; } = "";
    public string LeaderboardUrl { get; init; } = "";
    public string LeaderboardPrivateCode { get; init; } = "";
    public string LeaderboardPublicCode { get; init; } = "";

    /// <summary>One line for each settings file or key that was not used, and why; never a value.</summary>
    public IReadOnlyList<string> Problems { get; init; } = [];

    /// <summary>The settings files, in the order they are read.</summary>
    public static IReadOnlyList<string> Paths(string executableFolder, Func<string, string?> environment) =>
        GameSettingsLoader.Paths(executableFolder, environment);

    /// <summary>
    /// settings.json beside the executable, then the user's settings.json, then WELLBOUND_* environment
    /// variables; a later source wins for the keys it sets.
    /// </summary>
    public static GameSettings Load(string executableFolder, Func<string, string?> environment, DebugLog log) =>
        new GameSettingsLoader(log).Load(executableFolder, environment);

    public override string ToString() =>
        $"GameSettings(AdGameId={AdGameId}, LeaderboardUrl={LeaderboardUrl}, " +
        $"LeaderboardPrivateCode={Secret(LeaderboardPrivateCode)}, LeaderboardPublicCode={Secret(LeaderboardPublicCode)})";

    private static string Secret(string code) => code.Length == 0 ? "(not set)" : "(set)";
}
