using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Re-plays one run in a process of its own, so no re-play shares a world or a class-wide flag with
/// another: the run goes in on standard input, one line of verdict comes out. The process gets a heap of
/// at most <see cref="MemoryBytes"/>; it is ended, with its whole process group, after
/// <see cref="WallTime"/> or as soon as it writes more than <see cref="MaxOutputBytes"/> to standard output
/// or standard error, so nothing it does holds the service's memory or outlives its re-play.
/// </summary>
public sealed class RunReplayer
{
    public const string HeapLimitVariable = "DOTNET_GCHeapHardLimit";
    public const int MaxOutputBytes = 64 * 1024;

    // A re-play lives for one run: profiling its code to compile it better later only costs it (about a
    // third of a re-play's time, measured on the shipped levels' runs).
    private const string TieredPgoVariable = "DOTNET_TieredPGO";

    private readonly ReplayerCommand _command;

    public RunReplayer(ReplayerCommand command, TimeSpan wallTime, long memoryBytes)
    {
        _command = command;
        WallTime = wallTime;
        MemoryBytes = memoryBytes;
    }

    public TimeSpan WallTime { get; }
    public long MemoryBytes { get; }

    /// <summary>
    /// The verdict. A re-play that runs out of time, says too much, dies or says nothing readable is
    /// refused; a replayer that cannot be started at all throws <see cref="ReplayerUnavailableException"/>.
    /// </summary>
    public async Task<ReplayVerdict> ReplayAsync(ReadOnlyMemory<byte> run, CancellationToken cancellation)
    {
        using var process = new Process { StartInfo = StartInfo() };
        try
        {
            process.Start();
        }
        catch (Win32Exception e)
        {
            throw new ReplayerUnavailableException("the replayer cannot be started: " + e.Message);
        }
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(WallTime);
        try
        {
            var output = new CappedOutput(MaxOutputBytes);
            var reading = output.ReadAsync(process.StandardOutput.BaseStream, () => ProcessGroup.End(process), deadline.Token);
            var draining = new CappedOutput(MaxOutputBytes).ReadAsync(process.StandardError.BaseStream, () => ProcessGroup.End(process), deadline.Token);
            await WriteRunAsync(process, run, deadline.Token);
            var withinCap = await reading & await draining;
            await process.WaitForExitAsync(deadline.Token);
            if (!withinCap) return ReplayVerdict.Refused("the replayer wrote over 64 KB");
            if (process.ExitCode == 2) throw new ReplayerUnavailableException("the replayer did not understand how it was started");
            if (ProcessGroup.CouldNotStart(process.ExitCode)) throw new ReplayerUnavailableException("the replayer cannot be started");
            return (process.ExitCode == 0 && output.FirstLine() is { } line ? ReplayVerdictLine.Parse(line) : null)
                   ?? ReplayVerdict.Refused("the run could not be re-played");
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return ReplayVerdict.Refused(
                $"the re-play did not finish within {WallTime.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        finally
        {
            // Whatever the replayer started goes with it, even what left its process tree.
            ProcessGroup.End(process);
        }
    }

    private ProcessStartInfo StartInfo()
    {
        var (fileName, arguments) = ProcessGroup.Leading(_command.FileName, _command.Arguments);
        var start = new ProcessStartInfo(fileName)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment[HeapLimitVariable] = MemoryBytes.ToString("x", CultureInfo.InvariantCulture);
        start.Environment[TieredPgoVariable] = "0";
        return start;
    }

    // A replayer that refuses a run early stops reading it: the rest of the run is not needed.
    private static async Task WriteRunAsync(Process process, ReadOnlyMemory<byte> run, CancellationToken cancellation)
    {
        try
        {
            await process.StandardInput.BaseStream.WriteAsync(run, cancellation);
            await process.StandardInput.BaseStream.FlushAsync(cancellation);
        }
        catch (IOException)
        {
        }
        try
        {
            process.StandardInput.Close();
        }
        catch (IOException)
        {
        }
    }
}
