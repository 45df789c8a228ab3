using System.Globalization;
using Wellbound.Platform.Input;

namespace Wellbound.Platform.Hosting;

/// <summary>
/// A replay: input as text, one event a line, <c>FRAME ACTION ARGS</c>; <c>#</c> starts a comment.
/// Frames count from 0, the first frame the game runs. The text of <c>type</c> is either the rest of the
/// line or a quoted text (<see cref="ReplayText"/>), which may hold spaces, <c>#</c> and any character.
/// Messages repeat the offending input quoted safely and cut short. Lines <c>#! KEY VALUE</c> are
/// comments to the input and, together, the replay's <see cref="Header"/>. The buttons a replay names are
/// the game's: a world checks them when the replay is attached to it. Lines <c>#+ FRAME ACTION ARGS</c>
/// carry the optional actions (pointer moves, the right and middle buttons held, the wheel, held keys and
/// keys with modifiers): a reader that predates them takes them for comments, this one reads them as any
/// other line, and they may be written without the <c>#+</c> as well.
/// </summary>
public sealed class ReplayScript
{
    /// <summary>The longest replay read: a 10-minute run is a few megabytes; a file past this is left unread.</summary>
    public const long MaxBytes = 64 * Storage.RegularFile.Megabyte;

    /// <summary>
    /// Read once, because Enum.GetValues builds a new array on each call and KeyNamed searches the
    /// list for each key line.
    /// </summary>
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>Starts a line of an optional action, which older readers skip as a comment.</summary>
    public const string OptionalPrefix = "#+";

    private readonly List<ReplayLine> _lines;
    private readonly List<(string Name, int Line)> _buttons;
    private readonly string _source;

    private ReplayScript(List<ReplayLine> lines, Dictionary<string, string> header, List<(string, int)> buttons, string source)
    {
        _lines = lines;
        Header = header;
        _buttons = buttons;
        _source = source;
    }

    public IReadOnlyList<ReplayLine> Lines => _lines;

    /// <summary>The <c>#! KEY VALUE</c> lines by key; empty for a plain replay.</summary>
    public IReadOnlyDictionary<string, string> Header { get; }

    public static ReplayScript Load(string path)
    {
        string text;
        try
        {
            text = Storage.RegularFile.ReadAllText(path, MaxBytes);
        }
        catch (Storage.FileRefusedException e)
        {
            throw new ReplayFormatException($"replay {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFormatException($"replay {path}: cannot be read ({e.Message})");
        }
        return Parse(text, path);
    }

    public static ReplayScript Parse(string text, string source = "replay")
    {
        var lines = new List<ReplayLine>();
        var header = new Dictionary<string, string>(StringComparer.Ordinal);
        var buttons = new List<(string, int)>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            try
            {
                if (raw.StartsWith("#!", StringComparison.Ordinal)) HeaderLine(raw, header);
                else if ((raw.StartsWith(OptionalPrefix, StringComparison.Ordinal)
                             ? ParseLine(raw[OptionalPrefix.Length..]) ?? throw new FormatException($"expected {OptionalPrefix} FRAME ACTION ARGS")
                             : ParseLine(raw)) is { } line)
                {
                    lines.Add(line);
                    if (line.Action is ReplayAction.Hold or ReplayAction.Release or ReplayAction.Press) buttons.Add((line.Text, number));
                }
            }
            catch (FormatException e)
            {
                throw new ReplayFormatException($"replay {source} line {number}: {e.Message}");
            }
        }
        // A stable sort: lines of one frame keep their order, which a frame time and a click may depend on.
        var sorted = lines.OrderBy(static l => l.Frame).ToList();
        return new ReplayScript(sorted, header, buttons, source);
    }

    /// <summary>Every button the replay names is one of the game's; the first that is not is an error with its line.</summary>
    public void CheckButtons(IReadOnlyList<string> buttons)
    {
        foreach (var (name, line) in _buttons)
            if (!buttons.Contains(name))
                throw new ReplayFormatException($"replay {_source} line {line}: {ReplayText.Quote(name)} is not a button ({Listed(buttons)})");
    }

    // As a player reads a list: "A, B or C".
    private static string Listed(IReadOnlyList<string> names) =>
        names.Count < 2 ? string.Join("", names) : string.Join(", ", names.Take(names.Count - 1)) + " or " + names[^1];

    private static void HeaderLine(string raw, Dictionary<string, string> header)
    {
        // At most two parts, so the value may hold spaces: "#! name first run" gives the key
        // "name" and the value "first run".
        var parts = raw[2..].Trim().Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2) throw new FormatException($"expected #! KEY VALUE, got {ReplayText.Quote(raw.Trim())}");
        if (!header.TryAdd(parts[0], parts[1].Trim())) throw new FormatException($"the header names {ReplayText.Quote(parts[0])} twice");
    }

    private static string StripComment(string raw)
    {
        var hash = raw.IndexOf('#');
        return hash < 0 ? raw : raw[..hash];
    }

    private static ReplayLine? ParseLine(string raw)
    {
        var whole = raw.Trim();
        var quoted = whole.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (quoted.Length == 3 && quoted[1] == "type" && quoted[2].StartsWith('"') && !quoted[0].Contains('#'))
            return new ReplayLine(FrameNumber(quoted[0]), ReplayAction.Type, Text: QuotedText(quoted[2]));

        var line = StripComment(raw).Trim();
        if (line.Length == 0) return null;
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new FormatException($"expected FRAME ACTION ARGS, got {ReplayText.Quote(line)}");
        var frame = FrameNumber(parts[0]);
        var rest = parts.Length > 2 ? parts[2].Trim() : "";
        return parts[1] switch
        {
            "stick" => new ReplayLine(frame, ReplayAction.Stick, X: Math.Clamp(Number(Single(rest, "stick X")), -1f, 1f)),
            "hold" => new ReplayLine(frame, ReplayAction.Hold, Text: Single(rest, "a button name")),
            "release" => new ReplayLine(frame, ReplayAction.Release, Text: Single(rest, "a button name")),
            "press" => new ReplayLine(frame, ReplayAction.Press, Text: Single(rest, "a button name")),
            "click" => Point(frame, ReplayAction.Click, rest, "click X Y"),
            "rclick" => Point(frame, ReplayAction.RightClick, rest, "rclick X Y"),
            "warp" => Point(frame, ReplayAction.Warp, rest, "warp X Y"),
            "down" => Point(frame, ReplayAction.PointerDown, rest, "down X Y"),
            "up" => Point(frame, ReplayAction.PointerUp, rest, "up X Y"),
            "dt" => new ReplayLine(frame, ReplayAction.FrameTime, X: Seconds(Single(rest, "dt SECONDS"))),
            "ui" => new ReplayLine(frame, ReplayAction.Ui, Text: Single(rest, "ui OBJECTNAME")),
            "key" => Chord(frame, Single(rest, "key NAME")),
            "move" => Point(frame, ReplayAction.PointerMove, rest, "move X Y"),
            "rdown" => Point(frame, ReplayAction.RightDown, rest, "rdown X Y"),
            "rup" => Point(frame, ReplayAction.RightUp, rest, "rup X Y"),
            "mclick" => Point(frame, ReplayAction.MiddleClick, rest, "mclick X Y"),
            "mdown" => Point(frame, ReplayAction.MiddleDown, rest, "mdown X Y"),
            "mup" => Point(frame, ReplayAction.MiddleUp, rest, "mup X Y"),
            "wheel" => new ReplayLine(frame, ReplayAction.Wheel, Y: Number(Single(rest, "wheel NOTCHES"))),
            "keydown" => new ReplayLine(frame, ReplayAction.KeyDown, Key: KeyNamed(Single(rest, "keydown NAME"))),
            "keyup" => new ReplayLine(frame, ReplayAction.KeyUp, Key: KeyNamed(Single(rest, "keyup NAME"))),
            "type" => new ReplayLine(frame, ReplayAction.Type, Text: rest.Length > 0 ? rest : throw new FormatException("type needs TEXT")),
            _ => throw new FormatException($"unknown action {ReplayText.Quote(parts[1])}"),
        };
    }

    /// <summary>
    /// NumberStyles.None allows digits alone, so "-1", "+5" and "1.5" are refused, as is a number
    /// too large for an int.
    /// </summary>
    private static int FrameNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
            ? frame
            : throw new FormatException($"{ReplayText.Quote(text)} is not a frame number");

    private static string QuotedText(string quoted)
    {
        var text = ReplayText.Decode(quoted, out var after);
        after = after.TrimStart();
        // After the closing quote only a comment may follow: "hi" # note passes, "hi" there does
        // not.
        if (after.Length > 0 && after[0] != '#') throw new FormatException($"unexpected {ReplayText.Quote(after)} after the quoted text");
        return text;
    }

    /// <summary>
    /// Refuses a missing argument and one with a space in it, so a ui line cannot name an object
    /// whose name has a space.
    /// </summary>
    private static string Single(string rest, string usage)
    {
        if (rest.Length == 0 || rest.Contains(' ')) throw new FormatException($"expected {usage}");
        return rest;
    }

    private static ReplayLine Point(int frame, ReplayAction action, string rest, string usage)
    {
        var xy = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (xy.Length != 2) throw new FormatException($"expected {usage}");
        return new ReplayLine(frame, action, Number(xy[0]), Number(xy[1]));
    }

    /// <summary>
    /// The invariant culture makes the point the decimal sign on any machine. The finite check
    /// refuses "NaN" and "Infinity", which TryParse accepts.
    /// </summary>
    private static float Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"{ReplayText.Quote(s)} is not a number");

    private static float Seconds(string s)
    {
        var seconds = Number(s);
        // Zero passes; only values below it are refused.
        return seconds >= 0f ? seconds : throw new FormatException($"a frame time cannot be negative, got {ReplayText.Quote(s)}");
    }

    /// <summary><c>Z</c>, or a key with the modifiers held: <c>Ctrl+Z</c>, <c>Ctrl+Shift+Z</c>, <c>Shift+F5</c>.</summary>
    private static ReplayLine Chord(int frame, string text)
    {
        var parts = text.Split('+');
        var modifiers = KeyModifiers.None;
        for (var i = 0; i < parts.Length - 1; i++)
        {
            var modifier = parts[i].ToLowerInvariant() switch
            {
                "ctrl" => KeyModifiers.Control,
                "shift" => KeyModifiers.Shift,
                "alt" => KeyModifiers.Alt,
                _ => throw new FormatException($"{ReplayText.Quote(parts[i])} is not a modifier (Ctrl, Shift or Alt)"),
            };
            if ((modifiers & modifier) != 0) throw new FormatException($"{ReplayText.Quote(text)} names {parts[i]} twice");
            modifiers |= modifier;
        }
        return new ReplayLine(frame, ReplayAction.Key, Key: KeyNamed(parts[^1]), Modifiers: modifiers);
    }

    // One name of the list, never a number or a comma-separated combination the enum parser would accept.
    private static Key KeyNamed(string name)
    {
        foreach (var key in Keys)
            if (string.Equals(key.ToString(), name, StringComparison.OrdinalIgnoreCase)) return key;
        throw new FormatException($"{ReplayText.Quote(name)} is not a key");
    }
}
