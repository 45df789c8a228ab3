using System.Globalization;
using System.Numerics;
using Wellbound.Platform.Content;

namespace Wellbound.Maps;

/// <summary>
/// A level as text: a legend that maps characters to templates and their values, and a map of one
/// character a world-unit cell. The map's bottom row is row 0 and spans y 0 to 1; column 0 spans x 0 to 1.
/// '.' and ' ' are empty cells; shorter rows are padded with empty cells. An <c>origin X Y</c> line puts
/// the map's bottom-left corner at that world point instead of (0, 0).
/// <code>
/// # comments outside the map
/// origin -10 -4
/// legend
/// '#' Ground
/// 'P' Player speed=200
/// map
/// ....P....
/// #########
/// end
/// </code>
/// </summary>
public sealed class LevelMap
{
    public const char Empty = '.';
    public const string OriginWord = "origin";

    private readonly string[] _rows;
    private readonly int _firstRowLine;
    private readonly Dictionary<char, LegendEntry> _legend;

    private LevelMap(string source, string[] rows, int firstRowLine, List<LegendEntry> legend, Vector2 origin)
    {
        Source = source;
        Origin = origin;
        _rows = rows;
        _firstRowLine = firstRowLine;
        Legend = legend;
        _legend = new Dictionary<char, LegendEntry>(legend.Count);
        foreach (var e in legend) _legend.Add(e.Symbol, e);
        foreach (var r in rows) Width = Math.Max(Width, r.Length);
    }

    public string Source { get; }
    public int Width { get; }
    public int Height => _rows.Length;
    public IReadOnlyList<LegendEntry> Legend { get; }

    /// <summary>Where the bottom-left corner of cell (0, 0) lies in the world.</summary>
    public Vector2 Origin { get; }

    /// <summary>The character at a cell, <see cref="Empty"/> outside the map or for a blank.</summary>
    public char CellAt(int column, int row)
    {
        if (row < 0 || row >= _rows.Length || column < 0) return Empty;
        var text = _rows[_rows.Length - 1 - row];
        if (column >= text.Length) return Empty;
        var c = text[column];
        return c == ' ' ? Empty : c;
    }

    /// <summary>How many cells a row holds as written, before the padding (row 0 is the bottom one).</summary>
    public int RowLength(int row) => _rows[_rows.Length - 1 - row].Length;

    public LegendEntry? EntryAt(int column, int row) => _legend.GetValueOrDefault(CellAt(column, row));

    public LegendEntry? EntryFor(char symbol) => _legend.GetValueOrDefault(symbol);

    /// <summary>The source line of a row (row 0 is the bottom one), for error messages.</summary>
    public int LineOf(int row) => _firstRowLine + (_rows.Length - 1 - row);

    public LevelMapException ErrorAt(int column, int row, string reason) =>
        new(Source, LineOf(row), column + 1, reason);

    public static LevelMap Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelMapException(path, 0, 0, $"cannot be read ({e.Message})");
        }
        return Parse(text, path);
    }

    public static LevelMap Parse(string text, string source)
    {
        var lines = ContentLines.Split(text);
        var legend = new List<LegendEntry>();
        List<string>? rows = null;
        var mapLine = 0;
        var inLegend = false;
        var origin = Vector2.Zero;
        for (var i = 0; i < lines.Length; i++)
        {
            var number = i + 1;
            var trimmed = lines[i].Trim();
            if (trimmed.Length == 0 || ContentLines.IsComment(lines[i])) continue;
            if (trimmed == "legend")
            {
                inLegend = true;
                continue;
            }
            if (trimmed == "map")
            {
                if (rows is not null) throw new LevelMapException(source, number, 1, $"a second map; the map already starts at line {mapLine}");
                mapLine = number;
                rows = ReadRows(lines, ref i, source);
                inLegend = false;
                continue;
            }
            if (ContentLines.Words(trimmed)[0] == OriginWord)
            {
                origin = ParseOrigin(trimmed, source, number);
                continue;
            }
            if (!inLegend)
                throw new LevelMapException(source, number, 1, $"expected \"legend\" or \"map\", found \"{trimmed}\"");
            var entry = LegendLine.Parse(lines[i], source, number);
            foreach (var earlier in legend)
                if (earlier.Symbol == entry.Symbol)
                    throw new LevelMapException(source, number, 2, $"'{entry.Symbol}' is already in the legend at line {earlier.Line}");
            legend.Add(entry);
        }
        if (rows is null) throw new LevelMapException(source, 0, 0, "no map: add a \"map\" line, the rows, and \"end\"");
        var map = new LevelMap(source, rows.ToArray(), mapLine + 1, legend, origin);
        map.CheckCells();
        return map;
    }

    private static Vector2 ParseOrigin(string line, string source, int number)
    {
        var words = ContentLines.Words(line);
        if (words.Length == 3
            && float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x)
            && float.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) && float.IsFinite(y))
            return new Vector2(x, y);
        throw new LevelMapException(source, number, 1, $"expected \"{OriginWord} X Y\" with two numbers, found \"{line}\"");
    }

    private static List<string> ReadRows(string[] lines, ref int i, string source)
    {
        var mapLine = i + 1;
        var rows = new List<string>();
        for (i++; i < lines.Length; i++)
        {
            var row = lines[i].TrimEnd();
            if (row.Trim() == "end")
            {
                if (rows.Count == 0) throw new LevelMapException(source, i + 1, 1, "the map has no rows");
                return rows;
            }
            var tab = row.IndexOf('\t');
            if (tab >= 0) throw new LevelMapException(source, i + 1, tab + 1, "a tab is not a cell; use '.' for an empty cell");
            rows.Add(row);
        }
        throw new LevelMapException(source, mapLine, 1, "the map has no \"end\" line");
    }

    private void CheckCells()
    {
        for (var row = 0; row < Height; row++)
            for (var column = 0; column < Width; column++)
            {
                var c = CellAt(column, row);
                if (c != Empty && !_legend.ContainsKey(c))
                    throw ErrorAt(column, row, $"'{c}' is not in the legend");
            }
    }
}
