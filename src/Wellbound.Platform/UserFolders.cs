namespace Wellbound.Platform;

/// <summary>The user's data and configuration folders, by the XDG rules on Linux.</summary>
public static class UserFolders
{
    /// <summary>$XDG_DATA_HOME, else ~/.local/share on Linux; the application-data folder elsewhere.</summary>
    public static string Data(Func<string, string?> environment) =>
        OperatingSystem.IsLinux()
            ? Xdg(environment, "XDG_DATA_HOME", Path.Combine(".local", "share"))
            : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);

    /// <summary>$XDG_CONFIG_HOME, else ~/.config.</summary>
    public static string Config(Func<string, string?> environment) => Xdg(environment, "XDG_CONFIG_HOME", ".config");

    private static string Xdg(Func<string, string?> environment, string variable, string underHome)
    {
        var folder = environment(variable);
        // The XDG rules call a relative folder invalid: it is ignored.
        return string.IsNullOrEmpty(folder) || !Path.IsPathRooted(folder)
            ? Path.Combine(Home(environment), underHome)
            : folder;
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
