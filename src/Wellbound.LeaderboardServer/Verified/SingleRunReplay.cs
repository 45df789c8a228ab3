using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Re-plays one run in a process started for it alone: the run goes in on standard input, one line of
/// verdict comes out, and the process with its whole group is ended after the wall time or as soon as it
/// writes more than <see cref="RunReplayer.MaxOutputBytes"/> to standard output or standard error.
/// </summary>
internal static class SingleRunReplay
{
    public const string WithMapOption = "--with-map";

    public static async Task<ReplayVerdict> ReplayAsync(ReplayerCommand command, TimeSpan wallTime, long memoryBytes, ReadOnlyMemory<byte> run,
        CancellationToken cancellation, ReadOnlyMemory<byte>? map = null)
    {
        using var process = new Process { StartInfo = ReplayerStart.Info(command, memoryBytes, kept: false, withMap: map is not null) };
        try
        {
            process.Start();
        }
        catch (Win32Exception e)
        {
            throw new ReplayerUnavailableException("the replayer cannot be started: " + e.Message);
        }
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(wallTime);
        try
        {
            var output = new CappedOutput(RunReplayer.MaxOutputBytes);
            var reading = output.ReadAsync(process.StandardOutput.BaseStream, () => ProcessGroup.End(process), deadline.Token);
            var draining = new CappedOutput(RunReplayer.MaxOutputBytes).ReadAsync(process.StandardError.BaseStream, () => ProcessGroup.End(process), deadline.Token);
            await WriteRunAsync(process, run, map, deadline.Token);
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
                $"the re-play did not finish within {wallTime.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        finally
        {
            // Whatever the replayer started goes with it, even what left its process tree.
            ProcessGroup.End(process);
        }
    }

    // A replayer that refuses a run early stops reading it: the rest of the run is not needed.
    private static async Task WriteRunAsync(Process process, ReadOnlyMemory<byte> run, ReadOnlyMemory<byte>? map, CancellationToken cancellation)
    {
        try
        {
            if (map is { } mapBytes)
            {
                await process.StandardInput.BaseStream.WriteAsync(
                    System.Text.Encoding.ASCII.GetBytes(mapBytes.Length.ToString(CultureInfo.InvariantCulture) + "\n"), cancellation);
                await process.StandardInput.BaseStream.WriteAsync(mapBytes, cancellation);
            }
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
