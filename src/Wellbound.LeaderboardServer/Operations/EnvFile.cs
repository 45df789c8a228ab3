namespace Wellbound.LeaderboardServer.Operations;

/// <summary>
/// Writes the codes as plain <c>NAME=value</c> lines for a service manager's environment file, readable by
/// its owner alone. The file is made with those rights before anything is written, and an existing one
/// is never replaced: its codes may be the ones players' games already hold.
/// </summary>
public static class EnvFile
{
    public static void Write(string path, string lines)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var file = new FileStream(path, options);
        using var writer = new StreamWriter(file);
        writer.Write(lines);
    }
}
