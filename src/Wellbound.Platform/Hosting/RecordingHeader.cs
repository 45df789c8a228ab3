using System.Globalization;
using System.Text;

namespace Wellbound.Platform.Hosting;

/// <summary>
/// The start a recording was made from, in its <c>#! KEY VALUE</c> lines: the scene, the seed, the
/// preferences (in the preference file's format, on one line) and the options. A re-play starts from them
/// on a store of its own, so a recording plays to the same end however often it is played, and never
/// touches the player's progress.
/// </summary>
public sealed record RecordingHeader(string Scene, int Seed, string Prefs, string Options)
{
    /// <summary>The header key that marks a recording (a best run's header has none).</summary>
    public const string Key = "recording";

    public const int Format = 1;

    public void WriteTo(StringBuilder text)
    {
        text.Append("# recorded in the window; plays back from the scene, seed, preferences and options below\n");
        Line(text, Key, Format.ToString(CultureInfo.InvariantCulture));
        Line(text, "scene", Scene);
        Line(text, "seed", Seed.ToString(CultureInfo.InvariantCulture));
        Line(text, "prefs", Prefs);
        Line(text, "options", Options);
    }

    /// <summary>Null when the header is not a recording's; a recording's header with a key missing or wrong is a <see cref="FormatException"/>.</summary>
    public static RecordingHeader? Read(IReadOnlyDictionary<string, string> header)
    {
        if (!header.TryGetValue(Key, out var format)) return null;
        if (format != Format.ToString(CultureInfo.InvariantCulture))
            throw new FormatException($"the recording is of format {ReplayText.Quote(format)}; this game reads format {Format}");
        var seed = Value(header, "seed");
        if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            throw new FormatException($"the recording's seed {ReplayText.Quote(seed)} is not a whole number");
        return new RecordingHeader(Value(header, "scene"), n, Value(header, "prefs"), Value(header, "options"));
    }

    private static string Value(IReadOnlyDictionary<string, string> header, string key) =>
        header.TryGetValue(key, out var value) ? value : throw new FormatException($"the recording's header has no {key}");

    private static void Line(StringBuilder text, string key, string value) =>
        text.Append("#! ").Append(key).Append(' ').Append(value).Append('\n');
}
