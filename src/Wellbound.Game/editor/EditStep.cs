namespace Wellbound.Editor;

/// <summary>
/// One action the editor can undo: the cells it changed (each with what it held before and after), and,
/// when it changed them, the legend and the whole grid (a resize) before and after.
/// </summary>
public sealed class EditStep
{
    private readonly List<(int Column, int Row, char Before, char After)> _cells = new();
    private readonly Dictionary<(int, int), int> _index = new();

    public EditStep(string name) => Name = name;

    /// <summary>What the action was, for the status line ("fill", "undo place").</summary>
    public string Name { get; }

    public List<EditorLegendEntry>? LegendBefore { get; set; }
    public List<EditorLegendEntry>? LegendAfter { get; set; }
    public (int Width, int Height, char[] Cells)? GridBefore { get; set; }
    public (int Width, int Height, char[] Cells)? GridAfter { get; set; }

    /// <summary>The cells it changed.</summary>
    public IEnumerable<(int Column, int Row)> ChangedCells
    {
        get
        {
            foreach (var c in _cells) yield return (c.Column, c.Row);
        }
    }

    /// <summary>It changed the grid's size, so every cell may have moved (a legend line only ever comes or goes with its cells).</summary>
    public bool ChangesAll => GridAfter is not null;

    public bool IsEmpty => _cells.Count == 0 && LegendAfter is null && GridAfter is null;

    /// <summary>Sets a cell of the map and remembers it; a cell set twice in one step keeps its first "before".</summary>
    public void SetCell(EditorMap map, int column, int row, char symbol)
    {
        var before = map.CellAt(column, row);
        if (before == symbol || !map.Contains(column, row)) return;
        map.SetCell(column, row, symbol);
        if (_index.TryGetValue((column, row), out var at)) _cells[at] = _cells[at] with { After = symbol };
        else
        {
            _index[(column, row)] = _cells.Count;
            _cells.Add((column, row, before, symbol));
        }
    }

    public void Redo(EditorMap map)
    {
        if (GridAfter is { } grid) map.SetGrid(grid.Width, grid.Height, grid.Cells);
        if (LegendAfter is not null) map.SetLegend(LegendAfter);
        foreach (var c in _cells) map.SetCell(c.Column, c.Row, c.After);
    }

    public void Undo(EditorMap map)
    {
        for (var i = _cells.Count - 1; i >= 0; i--) map.SetCell(_cells[i].Column, _cells[i].Row, _cells[i].Before);
        if (LegendBefore is not null) map.SetLegend(LegendBefore);
        if (GridBefore is { } grid) map.SetGrid(grid.Width, grid.Height, grid.Cells);
    }
}
