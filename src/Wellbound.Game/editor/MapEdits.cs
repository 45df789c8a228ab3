namespace Wellbound.Editor;

/// <summary>
/// The editor's actions on its map, each one undo step: place and erase cells, fill a rectangle, give a
/// placed piece new values, and resize. Each returns what the status line says about it.
/// </summary>
public static class MapEdits
{
    public const string NoFreeSymbol = "No printable character is free for a new legend line: the legend is full.";

    /// <summary>Places the brush on a cell inside the step (a stroke adds many cells to one step); a piece held once moves there.</summary>
    public static string? Place(EditorMap map, PiecePalette palette, Brush brush, int column, int row, EditStep step)
    {
        if (!map.Contains(column, row)) return null;
        var entry = palette.Find(brush.Template);
        var symbol = LegendSymbols.For(map, brush, entry?.Preferred ?? '!', step);
        if (symbol is not { } c) return NoFreeSymbol;
        if (entry is { Once: true }) RemoveOthers(map, brush.Template, column, row, step);
        step.SetCell(map, column, row, c);
        return null;
    }

    public static void Erase(EditorMap map, int column, int row, EditStep step) => step.SetCell(map, column, row, Maps.LevelMap.Empty);

    /// <summary>Fills the rectangle between two cells (either corner first) with the brush, or empties it when the brush is null.</summary>
    public static string? Fill(EditorMap map, PiecePalette palette, Brush? brush, (int Column, int Row) from, (int Column, int Row) to, EditStep step)
    {
        var (left, right) = (Math.Max(0, Math.Min(from.Column, to.Column)), Math.Min(map.Width - 1, Math.Max(from.Column, to.Column)));
        var (bottom, top) = (Math.Max(0, Math.Min(from.Row, to.Row)), Math.Min(map.Height - 1, Math.Max(from.Row, to.Row)));
        // A piece held once is not spread over a rectangle: it goes to the corner the drag ended on.
        if (brush is not null && palette.Find(brush.Template) is { Once: true }) return Place(map, palette, brush, to.Column, to.Row, step);
        for (var row = bottom; row <= top; row++)
            for (var column = left; column <= right; column++)
            {
                if (brush is null) Erase(map, column, row, step);
                else if (Place(map, palette, brush, column, row, step) is { } fault) return fault;
            }
        return null;
    }

    /// <summary>Gives the piece on a cell new values: a legend line of its own, unless one with those values exists.</summary>
    public static string? SetValues(EditorMap map, PiecePalette palette, int column, int row, IReadOnlyList<PieceValue> values, EditStep step)
    {
        if (map.EntryAt(column, row) is not { } entry) return "Nothing on this cell to edit.";
        return Place(map, palette, new Brush(entry.Template, values), column, row, step);
    }

    public static string Resize(EditorMap map, int width, int height, EditStep step)
    {
        width = Math.Clamp(width, 1, EditorMap.MaxWidth);
        height = Math.Clamp(height, 1, EditorMap.MaxHeight);
        step.GridBefore = (map.Width, map.Height, map.CopyCells());
        var cells = map.Resized(width, height);
        map.SetGrid(width, height, cells);
        step.GridAfter = (width, height, cells);
        return $"The map is {width} x {height} cells.";
    }

    private static void RemoveOthers(EditorMap map, string template, int column, int row, EditStep step)
    {
        for (var r = 0; r < map.Height; r++)
            for (var c = 0; c < map.Width; c++)
                if ((c, r) != (column, row) && map.EntryAt(c, r)?.Template == template) step.SetCell(map, c, r, Maps.LevelMap.Empty);
    }
}
