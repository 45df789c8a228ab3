using System.Globalization;
using System.Text;
using Wellbound.Maps;

namespace Wellbound.Runs;

/// <summary>
/// The <c>#! KEY VALUE</c> lines of a run file: what a re-play needs to start as the run did (format,
/// game version, scene, seed, the game time the level found gathered toward the next physics step, spare
/// lives, the options that change play) and what the run claims
/// (level time, power at the goal, frames), which is shown to the player and believed by nobody. The
/// processor family comes last; a run from an older writer has none and is taken as this machine's.
/// </summary>
public sealed record RunHeader(
    string Game, string Scene, int Seed, double Phase, float Lives, bool ForgivingJumps, bool Hints,
    float Minutes, float Seconds, int Power, int Frames)
{
    public const int Format = 1;

    /// <summary>The id of the player's map the run is of; none for a shipped level.</summary>
    public string? Map { get; init; }

    /// <summary>The processor family the run was played on (<see cref="ProcessorFamily"/>).</summary>
    public string Cpu { get; init; } = ProcessorFamily.Current;

    public void WriteTo(StringBuilder text)
    {
        Line(text, "format", Format.ToString(CultureInfo.InvariantCulture));
        Line(text, "game", Game);
        Line(text, "scene", Scene);
        if (Map is not null) Line(text, "map", Map);
        Line(text, "seed", Seed.ToString(CultureInfo.InvariantCulture));
        Line(text, "phase", Phase.ToString("R", CultureInfo.InvariantCulture));
        Line(text, "lives", RunNumbers.Float(Lives));
        Line(text, "forgivingJumps", OnOff(ForgivingJumps));
        Line(text, "hints", OnOff(Hints));
        Line(text, "minutes", RunNumbers.Float(Minutes));
        Line(text, "seconds", RunNumbers.Float(Seconds));
        Line(text, "power", Power.ToString(CultureInfo.InvariantCulture));
        Line(text, "frames", Frames.ToString(CultureInfo.InvariantCulture));
        Line(text, "cpu", Cpu);
    }

    /// <summary>The header of a replay; null with the reason in one line when a key is missing or wrong.</summary>
    public static RunHeader? Read(IReadOnlyDictionary<string, string> lines, out string? problem)
    {
        problem = null;
        try
        {
            var format = Text(lines, "format");
            if (format != Format.ToString(CultureInfo.InvariantCulture))
                throw new FormatException($"the run is of format {Quote(format)}; this game reads format {Format}");
            return new RunHeader(
                Text(lines, "game"), Text(lines, "scene"), Int(lines, "seed"), ReadPhase(lines), Float(lines, "lives"),
                Switch(lines, "forgivingJumps"), Switch(lines, "hints"),
                Float(lines, "minutes"), Float(lines, "seconds"), Int(lines, "power"), Int(lines, "frames"))
            {
                Cpu = lines.TryGetValue("cpu", out var cpu) ? cpu : ProcessorFamily.Current,
                Map = ReadMap(lines),
            };
        }
        catch (FormatException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private static void Line(StringBuilder text, string key, string value) => text.Append("#! ").Append(key).Append(' ').Append(value).Append('\n');

    private static string OnOff(bool on) => on ? "on" : "off";

    private static string Text(IReadOnlyDictionary<string, string> lines, string key) =>
        lines.TryGetValue(key, out var value) ? value : throw new FormatException($"the run's header has no {key}");

    private static int Int(IReadOnlyDictionary<string, string> lines, string key) =>
        int.TryParse(Text(lines, key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"the run's {key} {Quote(lines[key])} is not a whole number");

    private static float Float(IReadOnlyDictionary<string, string> lines, string key) =>
        RunNumbers.TryFloat(Text(lines, key), out var v)
            ? v
            : throw new FormatException($"the run's {key} {Quote(lines[key])} is not a number");

    private static string? ReadMap(IReadOnlyDictionary<string, string> lines)
    {
        if (!lines.TryGetValue("map", out var id)) return null;
        return MapId.IsId(id) ? id : throw new FormatException($"the run's map {Quote(id)} is not a map's id");
    }

    // Older writers left the phase out: a level then started on a whole step.
    private static double ReadPhase(IReadOnlyDictionary<string, string> lines)
    {
        if (!lines.TryGetValue("phase", out var text)) return 0;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && v < Platform.Time.GameClock.PhysicsStep
            ? v
            : throw new FormatException($"the run's phase {Quote(text)} is not a time under one physics step");
    }

    private static bool Switch(IReadOnlyDictionary<string, string> lines, string key) => Text(lines, key) switch
    {
        "on" => true,
        "off" => false,
        var other => throw new FormatException($"the run's {key} is {Quote(other)}, not on or off"),
    };

    private static string Quote(string text) => Platform.Hosting.ReplayText.Quote(text);
}
