using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// One replayer process kept for run after run (<c>wellbound-replay --serve</c>), one re-play at a time:
/// each run goes in led by a line with its length (and a run of a player's map by its map), its verdict comes back on one line. Anything amiss in a
/// re-play (past its wall time, a line or standard error over <see cref="RunReplayer.MaxOutputBytes"/>,
/// death, a line that is no verdict, a re-play given up by its caller) ends the process with its whole
/// group and marks it <see cref="Broken"/>, so the next run gets a fresh one.
/// </summary>
internal sealed class KeptReplayer : IDisposable
{
    public const string ServeOption = "--serve";
    private const string ReadyLine = "ready";

    private readonly Process _process;
    private readonly VerdictLines _lines;
    private bool _saidTooMuch;

    private KeptReplayer(Process process)
    {
        _process = process;
        _lines = new VerdictLines(process.StandardOutput.BaseStream, RunReplayer.MaxOutputBytes);
        _ = new CappedOutput(RunReplayer.MaxOutputBytes).ReadAsync(process.StandardError.BaseStream, () =>
        {
            _saidTooMuch = true;
            End();
        }, CancellationToken.None);
    }

    /// <summary>Runs re-played so far.</summary>
    public int Runs { get; private set; }

    /// <summary>What its heap held after its last re-play, as it said.</summary>
    public long HeapBytes { get; private set; }

    public bool Broken { get; private set; }

    /// <summary>
    /// A replayer that has said it is ready; <see cref="ReplayerUnavailableException"/> when it cannot be
    /// started, does not know the kept mode or is not ready within <paramref name="readyWithin"/>.
    /// </summary>
    public static async Task<KeptReplayer> StartAsync(ReplayerCommand command, long memoryBytes, TimeSpan readyWithin, CancellationToken cancellation)
    {
        var process = new Process { StartInfo = ReplayerStart.Info(command, memoryBytes, kept: true) };
        try
        {
            process.Start();
        }
        catch (Win32Exception e)
        {
            process.Dispose();
            throw new ReplayerUnavailableException("the replayer cannot be started: " + e.Message);
        }
        var replayer = new KeptReplayer(process);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(readyWithin);
        try
        {
            var line = await replayer._lines.ReadAsync(deadline.Token);
            if (line == ReadyLine) return replayer;
            // A replayer that ended by itself says why by its exit code; one that said something else is ended.
            if (line is null) await process.WaitForExitAsync(deadline.Token);
            var refused = line is null && (process.ExitCode == 2 || ProcessGroup.CouldNotStart(process.ExitCode));
            replayer.End();
            throw new ReplayerUnavailableException(refused
                ? "the replayer cannot be started with " + ServeOption
                : "the replayer did not say it was ready");
        }
        catch (OperationCanceledException)
        {
            replayer.Dispose();
            if (cancellation.IsCancellationRequested) throw;
            throw new ReplayerUnavailableException(
                $"the replayer was not ready within {readyWithin.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        catch
        {
            replayer.Dispose();
            throw;
        }
    }

    public async Task<ReplayVerdict> ReplayAsync(ReadOnlyMemory<byte> run, TimeSpan wallTime, CancellationToken cancellation, ReadOnlyMemory<byte>? map = null)
    {
        Runs++;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(wallTime);
        // A re-play given up half-way leaves the process mid-run: it can serve no other.
        using var ending = deadline.Token.Register(End);
        try
        {
            var input = _process.StandardInput.BaseStream;
            if (map is { } mapBytes)
            {
                await input.WriteAsync(Encoding.ASCII.GetBytes("map " + mapBytes.Length.ToString(CultureInfo.InvariantCulture) + "\n"), deadline.Token);
                await input.WriteAsync(mapBytes, deadline.Token);
            }
            await input.WriteAsync(Encoding.ASCII.GetBytes(run.Length.ToString(CultureInfo.InvariantCulture) + "\n"), deadline.Token);
            await input.WriteAsync(run, deadline.Token);
            await input.FlushAsync(deadline.Token);
            var line = await _lines.ReadAsync(deadline.Token);
            if (line is not null && ReplayVerdictLine.Parse(line) is { } verdict)
            {
                HeapBytes = ReplayVerdictLine.Heap(line);
                return verdict;
            }
            End();
            if (_lines.OverCap || Volatile.Read(ref _saidTooMuch)) return ReplayVerdict.Refused("the replayer wrote over 64 KB");
            return ReplayVerdict.Refused("the run could not be re-played");
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            End();
            return ReplayVerdict.Refused(
                $"the re-play did not finish within {wallTime.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        catch (IOException)
        {
            End();
            return ReplayVerdict.Refused("the run could not be re-played");
        }
        catch
        {
            End();
            throw;
        }
    }

    /// <summary>Ends the process and all it started; nothing more is re-played by it.</summary>
    public void End()
    {
        Broken = true;
        ProcessGroup.End(_process);
    }

    public void Dispose()
    {
        End();
        _process.Dispose();
    }
}
