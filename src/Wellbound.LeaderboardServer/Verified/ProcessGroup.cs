using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Starts the replayer as the leader of a process group of its own (through the system's `setsid`, where
/// there is one), so that ending it ends everything it started, even a child that left its process
/// tree. Without `setsid`, or on Windows, the process tree is ended instead.
/// </summary>
internal static class ProcessGroup
{
    private const int KillSignal = 9;

    private static readonly string? Setsid = OperatingSystem.IsWindows()
        ? null
        : Array.Find(new[] { "/usr/bin/setsid", "/bin/setsid" }, File.Exists);

    /// <summary>The program to start and its arguments, led by `setsid` when the system has it.</summary>
    public static (string FileName, IReadOnlyList<string> Arguments) Leading(string fileName, IReadOnlyList<string> arguments) =>
        Setsid is null ? (fileName, arguments) : (Setsid, new[] { fileName }.Concat(arguments).ToArray());

    /// <summary>True for the exit codes by which `setsid` says the program itself could not be started.</summary>
    public static bool CouldNotStart(int exitCode) => Setsid is not null && exitCode is 126 or 127;

    /// <summary>Ends the process's group (or tree), whether or not the process itself is still running.</summary>
    public static void End(Process process)
    {
        int id;
        try
        {
            id = process.Id;
        }
        catch (InvalidOperationException)
        {
            return;
        }
        // The group outlives its leader while any member is left; its number stays the leader's.
        if (Setsid is not null) _ = kill(-id, KillSignal);
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
