using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Re-plays one run in a process of its own, so no re-play shares a world or a class-wide flag with
/// another: the run goes in on standard input, one line of verdict comes out. The process gets a heap of
/// at most <see cref="MemoryBytes"/> and is ended, with anything it started, after <see cref="WallTime"/>.
/// </summary>
public sealed class RunReplayer
{
    public const string HeapLimitVariable = "DOTNET_GCHeapHardLimit";

    // A re-play lives for one run: profiling its code to compile it better later only costs it (about a
    // third of a re-play's time, measured on the shipped levels' runs).
    private const string TieredPgoVariable = "DOTNET_TieredPGO";

    private static readonly Encoding Utf8 = new UTF8Encoding(false);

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
    /// The verdict. A re-play that runs out of time, dies or says nothing readable is refused; a replayer
    /// that cannot be started at all throws <see cref="ReplayerUnavailableException"/>.
    /// </summary>
    public async Task<ReplayVerdict> ReplayAsync(string run, CancellationToken cancellation)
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
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var reading = process.StandardOutput.ReadLineAsync(deadline.Token).AsTask();
            await WriteRunAsync(process, run, deadline.Token);
            var line = await reading;
            await process.WaitForExitAsync(deadline.Token);
            if (process.ExitCode == 2) throw new ReplayerUnavailableException("the replayer did not understand how it was started");
            return (process.ExitCode == 0 && line is not null ? ReplayVerdictLine.Parse(line) : null)
                   ?? ReplayVerdict.Refused("the run could not be re-played");
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return ReplayVerdict.Refused(
                $"the re-play did not finish within {WallTime.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
    }

    private ProcessStartInfo StartInfo()
    {
        var start = new ProcessStartInfo(_command.FileName)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardInputEncoding = Utf8,
            StandardOutputEncoding = Utf8,
        };
        foreach (var argument in _command.Arguments) start.ArgumentList.Add(argument);
        start.Environment[HeapLimitVariable] = MemoryBytes.ToString("x", CultureInfo.InvariantCulture);
        start.Environment[TieredPgoVariable] = "0";
        return start;
    }

    // A replayer that refuses a run early stops reading it: the rest of the run is not needed.
    private static async Task WriteRunAsync(Process process, string run, CancellationToken cancellation)
    {
        try
        {
            await process.StandardInput.WriteAsync(run.AsMemory(), cancellation);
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
