namespace Wellbound.Maps;

/// <summary>
/// The rules a player's map is held to before anything is built from it, each broken rule reported at
/// its line and column: the size limits, rows of one width, templates of the palette only, each value
/// known to its template and within its range, exactly one player and one well, at most one camera,
/// and no more placed pieces than the limit.
/// </summary>
public static class MapCheck
{
    public static void Check(LevelMap map, IReadOnlyList<PieceRule> palette)
    {
        CheckSize(map);
        var rules = new Dictionary<char, PieceRule>();
        foreach (var entry in map.Legend) rules.Add(entry.Symbol, CheckEntry(entry, palette));
        CheckCells(map, rules, palette);
    }

    private static void CheckSize(LevelMap map)
    {
        if (map.Height > MapLimits.MaxHeight)
            throw map.ErrorAt(0, map.Height - 1 - MapLimits.MaxHeight,
                $"the map has {map.Height} rows; a map may have at most {MapLimits.MaxHeight}");
        var width = map.RowLength(map.Height - 1);
        for (var row = map.Height - 1; row >= 0; row--)
        {
            var length = map.RowLength(row);
            if (length > MapLimits.MaxWidth)
                throw map.ErrorAt(MapLimits.MaxWidth, row, $"this row is {length} cells wide; a map may be at most {MapLimits.MaxWidth}");
            if (length != width)
                throw map.ErrorAt(Math.Min(length, width), row,
                    $"this row is {length} cells wide and the first is {width}: every row has the same width (fill with '.')");
        }
    }

    private static PieceRule CheckEntry(LegendEntry entry, IReadOnlyList<PieceRule> palette)
    {
        var rule = Find(palette, entry.Template)
            ?? throw new LevelMapException(entry.Source, entry.Line, entry.TemplateColumn,
                $"no piece is named \"{entry.Template}\"; the pieces are {Names(palette)}");
        foreach (var value in entry.Values)
        {
            var property = rule.Find(value.Key);
            if (property is null)
            {
                var takes = rule.Properties.Count == 0 ? "takes no values" : "takes " + string.Join(", ", KeysOf(rule));
                throw new LevelMapException(entry.Source, entry.Line, value.Column - value.Key.Length - 1,
                    $"\"{value.Key}\" is not a value of {rule.Template} ({rule.Template} {takes})");
            }
            if (property.Problem(value.Text) is { } problem)
                throw new LevelMapException(entry.Source, entry.Line, value.Column, problem);
        }
        return rule;
    }

    private static void CheckCells(LevelMap map, Dictionary<char, PieceRule> rules, IReadOnlyList<PieceRule> palette)
    {
        var counts = new Dictionary<PieceRule, int>();
        var placed = 0;
        for (var row = map.Height - 1; row >= 0; row--)
            for (var column = 0; column < map.Width; column++)
            {
                if (!rules.TryGetValue(map.CellAt(column, row), out var rule)) continue;
                var count = counts[rule] = counts.GetValueOrDefault(rule) + 1;
                if (count > rule.MaxCount)
                    throw map.ErrorAt(column, row, rule.MaxCount == 1
                        ? $"a second {rule.Template}; a map holds one"
                        : $"more than {rule.MaxCount} of {rule.Template}");
                if (rule.IsPlaced && ++placed > MapLimits.MaxPlaced)
                    throw map.ErrorAt(column, row, $"more than {MapLimits.MaxPlaced} placed pieces (enemies, props, hints; tiles do not count)");
            }
        foreach (var rule in palette)
        {
            if (counts.GetValueOrDefault(rule) >= rule.MinCount) continue;
            var entry = EntryOf(map, rule.Template);
            throw entry is null
                ? new LevelMapException(map.Source, 0, 0, $"the map has no {rule.Template}; add one to the legend and put it on the map")
                : new LevelMapException(map.Source, entry.Line, 2, $"'{entry.Symbol}' ({rule.Template}) is nowhere on the map, and the level needs one");
        }
    }

    private static PieceRule? Find(IReadOnlyList<PieceRule> palette, string template)
    {
        foreach (var rule in palette)
            if (rule.Template == template) return rule;
        return null;
    }

    private static LegendEntry? EntryOf(LevelMap map, string template)
    {
        foreach (var e in map.Legend)
            if (e.Template == template) return e;
        return null;
    }

    private static string Names(IReadOnlyList<PieceRule> palette)
    {
        var names = new string[palette.Count];
        for (var i = 0; i < names.Length; i++) names[i] = palette[i].Template;
        return string.Join(", ", names);
    }

    private static IEnumerable<string> KeysOf(PieceRule rule)
    {
        foreach (var p in rule.Properties) yield return p.Key;
    }
}
