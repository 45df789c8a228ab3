using System.Text;
using Wellbound.Runs;

namespace Wellbound.Replayer;

/// <summary>
/// <c>wellbound-replay --serve</c>: a kept replayer that re-plays run after run, each in a fresh world, so
/// that the service pays for starting the runtime and compiling the game once, not once a run. It warms up,
/// writes <c>ready</c> on a line, then for each run it reads a line with the run's length in bytes and that
/// many bytes, and writes the run's verdict on one line, as one-run mode does, with <c>"heap"</c> (the bytes
/// its heap holds after the re-play) added so the service can retire it before it reaches its heap cap.
/// It ends at the end of its input, or with exit code 2 on a length line it cannot read.
/// </summary>
public static class ReplayServer
{
    private const int MaxLengthDigits = 10;
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public static int Serve(Stream input, TextWriter output, TextWriter errors)
    {
        ReplayWarmUp.Run();
        output.WriteLine("ready");
        output.Flush();
        var runs = new BufferedStream(input, 64 * 1024);
        var buffer = new byte[ReplayCommand.MaxBytes];
        while (true)
        {
            var length = ReadLength(runs, out var ended);
            if (ended) return 0;
            if (length is not { } bytes)
            {
                errors.WriteLine("wellbound-replay: expected a line with the run's length in bytes");
                return 2;
            }
            RunVerdict verdict;
            if (bytes > ReplayCommand.MaxBytes)
            {
                if (!Skip(runs, bytes)) return 0;
                verdict = RunVerdict.Refused($"the run is over {ReplayCommand.MaxBytes / (1024 * 1024)} MB");
            }
            else
            {
                if (runs.ReadAtLeast(buffer.AsSpan(0, (int)bytes), (int)bytes, throwOnEndOfStream: false) < bytes) return 0;
                verdict = Text(buffer.AsSpan(0, (int)bytes)) is { } text
                    ? RunVerifier.Verify(text, RunLimits.Default)
                    : RunVerdict.Refused("the run is not UTF-8 text");
            }
            output.WriteLine(ReplayCommand.Json(verdict, GC.GetTotalMemory(forceFullCollection: false)));
            output.Flush();
        }
    }

    private static string? Text(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    // Null for a line that is not a plain decimal number.
    private static long? ReadLength(Stream input, out bool ended)
    {
        long value = 0;
        var digits = 0;
        ended = false;
        while (true)
        {
            var b = input.ReadByte();
            if (b < 0)
            {
                ended = digits == 0;
                return null;
            }
            if (b == '\n') return digits > 0 ? value : null;
            if (b < '0' || b > '9' || ++digits > MaxLengthDigits) return null;
            value = value * 10 + (b - '0');
        }
    }

    private static bool Skip(Stream input, long bytes)
    {
        var scrap = new byte[64 * 1024];
        while (bytes > 0)
        {
            var read = input.Read(scrap, 0, (int)Math.Min(scrap.Length, bytes));
            if (read == 0) return false;
            bytes -= read;
        }
        return true;
    }
}
