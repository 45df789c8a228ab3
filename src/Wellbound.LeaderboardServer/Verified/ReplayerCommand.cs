namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// How to start the replayer: its own executable, or its assembly through the `dotnet` host. Found where
/// the setting says, else beside the service's own binaries, where the build puts it.
/// </summary>
public sealed record ReplayerCommand(string FileName, IReadOnlyList<string> Arguments)
{
    public const string AssemblyName = "wellbound-replay";

    public static ReplayerCommand For(string path) =>
        path.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)
            ? new ReplayerCommand("dotnet", new[] { Path.GetFullPath(path) })
            : new ReplayerCommand(Path.GetFullPath(path), Array.Empty<string>());

    /// <summary>The replayer at <paramref name="configured"/>, or beside the service; null when there is none.</summary>
    public static ReplayerCommand? Find(string? configured, string serviceFolder)
    {
        if (configured is not null) return File.Exists(configured) ? For(configured) : null;
        var executable = Path.Combine(serviceFolder, OperatingSystem.IsWindows() ? AssemblyName + ".exe" : AssemblyName);
        if (File.Exists(executable)) return For(executable);
        var assembly = Path.Combine(serviceFolder, AssemblyName + ".dll");
        return File.Exists(assembly) ? For(assembly) : null;
    }
}
