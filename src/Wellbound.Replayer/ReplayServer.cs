using System.Text;
using Wellbound.Maps;
using Wellbound.Runs;

namespace Wellbound.Replayer;

/// <summary>
/// <c>wellbound-replay --serve</c>: a kept replayer that re-plays run after run, each in a fresh world, so
/// that the service pays for starting the runtime and compiling the game once, not once a run. It warms up,
/// writes <c>ready</c> on a line, then for each run it reads a line with the run's length in bytes and that
/// many bytes, and writes the run's verdict on one line, as one-run mode does, with <c>"heap"</c> (the bytes
/// its heap holds after the re-play) added so the service can retire it before it reaches its heap cap.
/// A run of a player's map is led by its map: a line "map LENGTH" and that many bytes of map, then the
/// run as any other. It ends at the end of its input, or with exit code 2 on a length line it cannot read.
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
            var length = ReadLength(runs, out var ended, out var isMap);
            if (ended) return 0;
            string? map = null;
            var mapRefusal = (string?)null;
            if (isMap && length is { } mapBytes)
            {
                if (mapBytes > MapLimits.MaxBytes)
                {
                    if (!Skip(runs, mapBytes)) return 0;
                    mapRefusal = MapReplay.MapRefusalPrefix + $"the map is over {MapLimits.MaxBytes} bytes (1 MB)";
                }
                else
                {
                    if (runs.ReadAtLeast(buffer.AsSpan(0, (int)mapBytes), (int)mapBytes, throwOnEndOfStream: false) < mapBytes) return 0;
                    map = Text(buffer.AsSpan(0, (int)mapBytes));
                    if (map is null) mapRefusal = MapReplay.MapRefusalPrefix + "the map is not UTF-8 text";
                }
                length = ReadLength(runs, out ended, out isMap);
                if (ended) return 0;
            }
            if (length is not { } bytes || isMap)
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
                verdict = mapRefusal is not null
                    ? RunVerdict.Refused(mapRefusal)
                    : Text(buffer.AsSpan(0, (int)bytes)) is { } text
                        ? MapReplay.Verify(map, text)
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

    // A line with a plain decimal number, the run's length, or "map " and one, the map's; null for any
    // other line, and ended when the input ends before a line starts.
    private static long? ReadLength(Stream input, out bool ended, out bool isMap)
    {
        const string MapWord = "map ";
        var line = new StringBuilder();
        ended = false;
        isMap = false;
        while (true)
        {
            var b = input.ReadByte();
            if (b < 0)
            {
                ended = line.Length == 0;
                return null;
            }
            if (b == '\n') break;
            if (line.Length > MapWord.Length + MaxLengthDigits) return null;
            line.Append((char)b);
        }
        var text = line.ToString();
        if (text.StartsWith(MapWord, StringComparison.Ordinal))
        {
            isMap = true;
            text = text[MapWord.Length..];
        }
        if (text.Length is 0 or > MaxLengthDigits) return null;
        long value = 0;
        foreach (var c in text)
        {
            if (c is < '0' or > '9') return null;
            value = value * 10 + (c - '0');
        }
        return value;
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
