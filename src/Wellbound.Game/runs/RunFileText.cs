using System.Globalization;
using System.Text;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;

namespace Wellbound.Runs;

/// <summary>
/// Writes a run file: the header, then the input as replay lines (a <c>dt</c> line wherever the frame time
/// changes; the primary pointer as <c>down</c> and <c>up</c>, so a press held over frames stays held), then
/// the drawn track as <c>#~ T X Y</c> lines.
/// </summary>
internal static class RunFileText
{
    public static string Write(RunHeader header, IReadOnlyList<float> frameTimes, IReadOnlyList<RecordedEvent> events, IReadOnlyList<TrackPoint> track)
    {
        var text = new StringBuilder(64 * 1024);
        header.WriteTo(text);
        var next = 0;
        var lastTime = float.NaN;
        for (var frame = 0; frame < frameTimes.Count; frame++)
        {
            var dt = frameTimes[frame];
            if (!dt.Equals(lastTime))
            {
                Frame(text, frame).Append("dt ").Append(RunNumbers.Float(dt)).Append('\n');
                lastTime = dt;
            }
            for (; next < events.Count && events[next].Frame == frame; next++)
                if (Describe(events[next].Event) is { } words) Frame(text, frame).Append(words).Append('\n');
        }
        foreach (var p in track)
            text.Append("#~ ").Append(RunNumbers.Float(p.Time)).Append(' ').Append(RunNumbers.Float(p.X)).Append(' ').Append(RunNumbers.Float(p.Y)).Append('\n');
        return text.ToString();
    }

    private static StringBuilder Frame(StringBuilder text, int frame) => text.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ');

    private static string? Describe(InputEvent e) => e switch
    {
        { Kind: InputEventKind.PointerDown, Button: 0 } => "down " + RunNumbers.Float(e.X) + " " + RunNumbers.Float(e.Y),
        { Kind: InputEventKind.PointerUp, Button: 0 } => "up " + RunNumbers.Float(e.X) + " " + RunNumbers.Float(e.Y),
        _ => ReplayRecorder.Describe(e),
    };
}
