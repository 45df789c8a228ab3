using System.Globalization;
using System.Text;
using Wellbound.Platform.Input;

namespace Wellbound.Platform.Hosting;

/// <summary>
/// Writes what the player did as a replay: the start it was made from (<see cref="RecordingHeader"/>),
/// then the events each frame applied, in the replay's own words, so that playing it back gives the same game.
/// </summary>
public sealed class ReplayRecorder
{
    private readonly StringBuilder _text = new();

    public ReplayRecorder(RecordingHeader start) => start.WriteTo(_text);

    public void Capture(int frame, IReadOnlyList<InputEvent> events)
    {
        foreach (var e in events)
        {
            var line = Describe(e);
            if (line is not null) _text.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(line).Append('\n');
            else if (DescribeOptional(e) is { } optional)
                _text.Append(ReplayScript.OptionalPrefix).Append(' ').Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(optional).Append('\n');
        }
    }

    public string Text => _text.ToString();

    public void Save(string path)
    {
        Storage.RegularFile.Require(path);
        File.WriteAllText(path, _text.ToString());
    }

    /// <summary>The replay words for one event, or null for an event a replay does not write (a release of the pointer or a key).</summary>
    public static string? Describe(InputEvent e) => e.Kind switch
    {
        InputEventKind.Stick => "stick " + N(e.X),
        InputEventKind.Hold => "hold " + e.Name,
        InputEventKind.Release => "release " + e.Name,
        InputEventKind.PointerDown when e.Button < 2 => (e.Button == 0 ? "click " : "rclick ") + N(e.X) + " " + N(e.Y),
        InputEventKind.KeyDown => "key " + e.Key,
        InputEventKind.Type => e.Name.Length > 0 ? "type " + ReplayText.Encode(e.Name) : null,
        InputEventKind.Warp => "warp " + N(e.X) + " " + N(e.Y),
        _ => null,
    };

    /// <summary>The words of an event only the optional actions can say (written after <c>#+</c>), or null.</summary>
    public static string? DescribeOptional(InputEvent e) => e.Kind switch
    {
        InputEventKind.PointerMove => "move " + N(e.X) + " " + N(e.Y),
        InputEventKind.PointerDown when e.Button == 2 => "mdown " + N(e.X) + " " + N(e.Y),
        InputEventKind.PointerUp when e.Button == 2 => "mup " + N(e.X) + " " + N(e.Y),
        InputEventKind.Wheel => "wheel " + N(e.Y),
        _ => null,
    };

    private static string N(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
