using Wellbound.Maps;
using Wellbound.Platform.Content;

namespace Wellbound.Editor;

/// <summary>
/// The map being edited: its cells (row 0 at the bottom, as in the file), its legend and the file's other
/// lines, which <see cref="EditorMapText"/> writes back as they were. Cells hold legend characters or
/// <see cref="LevelMap.Empty"/>.
/// </summary>
public sealed class EditorMap
{
    public const int MaxWidth = MapLimits.MaxWidth;
    public const int MaxHeight = MapLimits.MaxHeight;

    private char[] _cells;

    public EditorMap(int width, int height)
    {
        Width = width;
        Height = height;
        _cells = new char[width * height];
        Array.Fill(_cells, LevelMap.Empty);
        SourceLines = Array.Empty<string>();
    }

    private EditorMap(string[] lines, int mapLine, int endLine, List<EditorLegendEntry> legend, int width, int height, char[] cells)
    {
        SourceLines = lines;
        MapLine = mapLine;
        EndLine = endLine;
        Legend = legend;
        Width = width;
        Height = height;
        _cells = cells;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public List<EditorLegendEntry> Legend { get; private set; } = new();

    /// <summary>The lines of the file it was read from (none for a new map), and where its map starts and ends in them.</summary>
    public IReadOnlyList<string> SourceLines { get; }
    public int MapLine { get; } = -1;
    public int EndLine { get; } = -1;

    public bool Contains(int column, int row) => column >= 0 && row >= 0 && column < Width && row < Height;

    public char CellAt(int column, int row) => Contains(column, row) ? _cells[row * Width + column] : LevelMap.Empty;

    public void SetCell(int column, int row, char symbol) => _cells[row * Width + column] = symbol;

    public EditorLegendEntry? EntryFor(char symbol)
    {
        foreach (var e in Legend)
            if (e.Symbol == symbol) return e;
        return null;
    }

    public EditorLegendEntry? EntryAt(int column, int row) => EntryFor(CellAt(column, row));

    public int Count(char symbol)
    {
        var n = 0;
        foreach (var c in _cells)
            if (c == symbol) n++;
        return n;
    }

    /// <summary>The cells as they are, for an undo step that brings them back.</summary>
    public char[] CopyCells() => (char[])_cells.Clone();

    public void SetLegend(IEnumerable<EditorLegendEntry> legend) => Legend = legend.ToList();

    /// <summary>Puts back a whole grid (undo and redo of a resize).</summary>
    public void SetGrid(int width, int height, char[] cells)
    {
        Width = width;
        Height = height;
        _cells = (char[])cells.Clone();
    }

    /// <summary>
    /// The grid at a new size: columns come and go at the right, rows at the top, so everything already
    /// placed keeps its cell.
    /// </summary>
    public char[] Resized(int width, int height)
    {
        var cells = new char[width * height];
        Array.Fill(cells, LevelMap.Empty);
        for (var row = 0; row < Math.Min(height, Height); row++)
            for (var column = 0; column < Math.Min(width, Width); column++)
                cells[row * width + column] = _cells[row * Width + column];
        return cells;
    }

    /// <summary>Reads a map the loader accepts; its faults come out as the loader's <see cref="LevelMapException"/>.</summary>
    public static EditorMap Parse(string text, string source)
    {
        var map = LevelMap.Parse(text, source);
        var lines = ContentLines.Split(text);
        var mapLine = -1;
        var endLine = -1;
        for (var i = 0; i < lines.Length && endLine < 0; i++)
        {
            var trimmed = lines[i].Trim();
            if (mapLine < 0 && trimmed == "map" && !ContentLines.IsComment(lines[i])) mapLine = i;
            else if (mapLine >= 0 && trimmed == "end") endLine = i;
        }
        var legend = new List<EditorLegendEntry>();
        foreach (var e in map.Legend)
        {
            var values = new List<PieceValue>();
            foreach (var v in e.Values) values.Add(new PieceValue(v.Key, v.Text));
            legend.Add(new EditorLegendEntry(e.Symbol, e.Template, values, e.Line - 1));
        }
        var cells = new char[map.Width * map.Height];
        for (var row = 0; row < map.Height; row++)
            for (var column = 0; column < map.Width; column++)
                cells[row * map.Width + column] = map.CellAt(column, row);
        return new EditorMap(lines, mapLine, endLine, legend, map.Width, map.Height, cells);
    }
}
