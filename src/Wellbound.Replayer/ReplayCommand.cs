using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Wellbound.Runs;

namespace Wellbound.Replayer;

/// <summary>
/// <c>wellbound-replay</c>: re-plays the one run on standard input headless and prints one line of JSON,
/// what the run really scores or why it is refused. Exit code 0 either way; 2 for a wrong command line.
/// Each re-play plays in a world of its own; <c>--serve</c> keeps the process for run after run
/// (<see cref="ReplayServer"/>). <c>--help</c> and <c>--version</c> print to standard output.
/// </summary>
public static class ReplayCommand
{
    public const string Usage = "usage: wellbound-replay < RUN   (re-plays one run file; prints one line of JSON)";
    public const string ServeOption = "--serve";
    public const string WithMapOption = "--with-map";

    public const string Help =
        Usage + "\n\n" +
        "  --with-map   the input starts with a player's map: a line with its length in bytes, the map, then\n" +
        "               the run of that map\n" +
        "  --serve      re-play run after run, each led by a line with its length in bytes, until the input\n" +
        "               ends: \"ready\" on a line first, then each run's JSON line with \"heap\" (bytes) added\n" +
        "  --help, -h   print this usage and exit\n" +
        "  --version    print the version and exit\n\n" +
        "The JSON line is {\"accepted\": true, \"scene\", \"minutes\", \"seconds\", \"power\", \"frames\"} as the re-play\n" +
        "reached the well, or {\"accepted\": false, \"reason\"}. A run is at most 2 MB.\n";

    /// <summary>The largest run read; a longer input is refused unread.</summary>
    public const int MaxBytes = 2 * 1024 * 1024;

    public static int Run(IReadOnlyList<string> args, Stream input, TextWriter output, TextWriter errors)
    {
        if (args is [ServeOption]) return ReplayServer.Serve(input, output, errors);
        if (args is ["--help" or "-h"])
        {
            output.Write(Help);
            return 0;
        }
        if (args is ["--version"])
        {
            output.WriteLine("wellbound-replay " + GameVersion.Text);
            return 0;
        }
        var withMap = args is [WithMapOption];
        if (args.Count > 0 && !withMap)
        {
            errors.WriteLine($"wellbound-replay: unknown argument {Platform.Hosting.ReplayText.Quote(args[0])}; {Usage}");
            return 2;
        }
        string? map = null;
        if (withMap && ReadMap(input, out map) is { } mapRefusal)
        {
            output.WriteLine(Json(RunVerdict.Refused(mapRefusal)));
            return 0;
        }
        var text = ReadAtMost(input, MaxBytes, out var tooLong);
        var verdict = tooLong
            ? RunVerdict.Refused($"the run is over {MaxBytes / (1024 * 1024)} MB")
            : text is null
                ? RunVerdict.Refused("the run is not UTF-8 text")
                : MapReplay.Verify(map, text);
        output.WriteLine(Json(verdict));
        return 0;
    }

    // The map's length line and the map; the refusal when either cannot be read.
    private static string? ReadMap(Stream input, out string? map)
    {
        map = null;
        var digits = new StringBuilder();
        int b;
        while ((b = input.ReadByte()) is >= '0' and <= '9' && digits.Length < 10) digits.Append((char)b);
        if (b != '\n' || !int.TryParse(digits.ToString(), System.Globalization.CultureInfo.InvariantCulture, out var length))
            return MapReplay.MapRefusalPrefix + "no line with the map's length in bytes";
        if (length > Maps.MapLimits.MaxBytes) return MapReplay.MapRefusalPrefix + $"the map is over {Maps.MapLimits.MaxBytes} bytes (1 MB)";
        var bytes = new byte[length];
        if (input.ReadAtLeast(bytes, length, throwOnEndOfStream: false) < length) return MapReplay.MapRefusalPrefix + "the map ends early";
        try
        {
            map = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            return null;
        }
        catch (DecoderFallbackException)
        {
            return MapReplay.MapRefusalPrefix + "the map is not UTF-8 text";
        }
    }

    /// <summary>The verdict's line; with <paramref name="heapBytes"/>, what a kept replayer's heap holds after it.</summary>
    public static string Json(RunVerdict verdict, long? heapBytes = null)
    {
        using var stream = new MemoryStream();
        // Read by the service, never put in a page: reasons keep their quotes and plus signs as they are.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteBoolean("accepted", verdict.Accepted);
            if (verdict.Accepted)
            {
                json.WriteString("scene", verdict.Scene);
                json.WriteNumber("minutes", verdict.Minutes);
                json.WriteNumber("seconds", verdict.Seconds);
                json.WriteNumber("power", verdict.Power);
                json.WriteNumber("frames", verdict.Frames);
            }
            else
            {
                json.WriteString("reason", verdict.Refusal);
            }
            if (heapBytes is { } heap) json.WriteNumber("heap", heap);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static string? ReadAtMost(Stream input, int limit, out bool tooLong)
    {
        var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            bytes.Write(buffer, 0, read);
            if (bytes.Length > limit)
            {
                tooLong = true;
                return null;
            }
        }
        tooLong = false;
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
