namespace Wellbound.Runs;

/// <summary>
/// A best run's drawn track, read from the <c>#~ T X Y</c> lines of its file: where the player was at each
/// moment of level time, in between by straight lines. Reads move forward with the time, so a read each
/// frame costs nothing.
/// </summary>
public sealed class GhostTrack
{
    private readonly TrackPoint[] _points;
    private int _at;

    private GhostTrack(TrackPoint[] points) => _points = points;

    public int Count => _points.Length;

    /// <summary>The track of a run file's text; lines that do not read as three numbers in time order are skipped.</summary>
    public static GhostTrack Parse(string runText)
    {
        var points = new List<TrackPoint>();
        foreach (var line in runText.Split('\n'))
        {
            if (!line.StartsWith("#~ ", StringComparison.Ordinal)) continue;
            var parts = line[3..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3 || !RunNumbers.TryFloat(parts[0], out var t) || !RunNumbers.TryFloat(parts[1], out var x) || !RunNumbers.TryFloat(parts[2], out var y)) continue;
            if (points.Count > 0 && t < points[^1].Time) continue;
            points.Add(new TrackPoint(t, x, y));
        }
        return new GhostTrack(points.ToArray());
    }

    /// <summary>Where the track is at level time <paramref name="time"/>: held at its ends, interpolated between points.</summary>
    public (float X, float Y) At(float time)
    {
        var p = _points;
        if (p.Length == 0) return (0f, 0f);
        if (_at >= p.Length || p[_at].Time > time) _at = 0;
        while (_at + 1 < p.Length && p[_at + 1].Time <= time) _at++;
        var a = p[_at];
        if (_at + 1 >= p.Length || time <= a.Time) return (a.X, a.Y);
        var b = p[_at + 1];
        var k = (time - a.Time) / (b.Time - a.Time);
        return (a.X + (b.X - a.X) * k, a.Y + (b.Y - a.Y) * k);
    }
}
