namespace Wellbound.Platform.Options;

/// <summary>Where the player's options file lives.</summary>
public static class OptionsStore
{
    public const string FileName = "options.json";

    /// <summary>$XDG_CONFIG_HOME/wellbound/options.json, else ~/.config/wellbound/options.json.</summary>
    public static string DefaultPath(Func<string, string?> environment) =>
        Path.Combine(UserFolders.Config(environment), "wellbound", FileName);
}
