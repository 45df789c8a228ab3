/*
 * Holds a map already read into rows and legend entries against a palette of piece rules and the
 * fixed limits, and throws at the first rule broken, so one call reports one fault. The steps
 * build on each other: the size check proves the rows equally wide and the grid bounded, the
 * legend check turns each symbol into its rule, and the cell walk counts pieces by those rules. A
 * map that passes just returns; nothing in it is changed. The name helpers at the end serve only
 * the hint for a misspelt template.
 */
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
        // A legend entry is checked even if no cell uses its symbol. Symbols must be unique here,
        // since Add throws an ArgumentException on a repeat.
        foreach (var entry in map.Legend) rules.Add(entry.Symbol, CheckEntry(entry, palette));
        CheckCells(map, rules, palette);
    }

    private static void CheckSize(LevelMap map)
    {
        if (MathF.Abs(map.Origin.X) > MapLimits.MaxOrigin || MathF.Abs(map.Origin.Y) > MapLimits.MaxOrigin)
            throw new LevelMapException(map.Source, 0, 0, $"the origin puts the map {MathF.Max(MathF.Abs(map.Origin.X), MathF.Abs(map.Origin.Y))} units away; at most {MapLimits.MaxOrigin} either way");
        // Row Height - 1 is the first line of the map and row 0 the last, so with 101 rows the
        // fault is put at row 0, the first one past the limit of 100.
        if (map.Height > MapLimits.MaxHeight)
            throw map.ErrorAt(0, map.Height - 1 - MapLimits.MaxHeight,
                $"the map has {map.Height} rows; a map may have at most {MapLimits.MaxHeight}");
        var width = map.RowLength(map.Height - 1);
        for (var row = map.Height - 1; row >= 0; row--)
        {
            var length = map.RowLength(row);
            if (length > MapLimits.MaxWidth)
                throw map.ErrorAt(MapLimits.MaxWidth, row, $"this row is {length} cells wide; a map may be at most {MapLimits.MaxWidth}");
            // The smaller length is the column where the rows part: against a width of 10, a row
            // of 8 is reported at its first missing cell, column 8, and a row of 12 at its first
            // extra one, column 10.
            if (length != width)
                throw map.ErrorAt(Math.Min(length, width), row,
                    $"this row is {length} cells wide and the first is {width}: every row has the same width (fill with '.')");
        }
    }

    private static PieceRule CheckEntry(LegendEntry entry, IReadOnlyList<PieceRule> palette)
    {
        var rule = Find(palette, entry.Template)
            ?? throw new LevelMapException(entry.Source, entry.Line, entry.TemplateColumn,
                $"no piece is named \"{entry.Template}\"" + (Closest(palette, entry.Template) is { } near ? $"; did you mean {near}?" : "; docs/maps.md lists the pieces"));
        foreach (var value in entry.Values)
        {
            var property = rule.Find(value.Key);
            if (property is null)
            {
                var takes = rule.Properties.Count == 0 ? "takes no values" : "takes " + string.Join(", ", KeysOf(rule));
                // The column is counted back from the value over the key and one separating
                // character: a value at column 12 with a five-letter key points to column 6.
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
                // A symbol without a legend entry counts toward nothing.
                if (!rules.TryGetValue(map.CellAt(column, row), out var rule)) continue;
                // Counts go by rule, so two symbols for one template share a single count.
                var count = counts[rule] = counts.GetValueOrDefault(rule) + 1;
                if (count > rule.MaxCount)
                    throw map.ErrorAt(column, row, rule.MaxCount == 1
                        ? $"a second {rule.Template}; a map holds one"
                        : $"more than {rule.MaxCount} of {rule.Template}");
                if (rule.IsPlaced && ++placed > MapLimits.MaxPlaced)
                    throw map.ErrorAt(column, row, $"more than {MapLimits.MaxPlaced} placed pieces (enemies, props, hints; tiles do not count)");
            }
        // Walks the palette instead of the legend, so a required piece that the legend never
        // mentions is found too.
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

    /// <summary>The piece a misspelt name most likely means: two edits away at most, case aside.</summary>
    private static string? Closest(IReadOnlyList<PieceRule> palette, string name)
    {
        string? best = null;
        // Starts one above the largest distance accepted; a tie keeps the earlier piece in the
        // palette.
        var bestDistance = 3;
        foreach (var rule in palette)
        {
            var d = Distance(rule.Template.ToLowerInvariant(), name.ToLowerInvariant());
            if (d >= bestDistance) continue;
            best = rule.Template;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>
    /// The edit distance, where an insertion, deletion or replacement costs 1, so "watr" is 1 from
    /// "water" and "wtaer" is 2. Lengths more than 2 apart can't come within two edits, and they
    /// skip the table.
    /// </summary>
    private static int Distance(string a, string b)
    {
        if (Math.Abs(a.Length - b.Length) > 2 || b.Length > 64) return int.MaxValue;
        var row = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) row[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                // One array serves for the whole table: row[j] still holds the previous letter's
                // result until overwritten, and is saved here as the diagonal for the next column.
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    private static IEnumerable<string> KeysOf(PieceRule rule)
    {
        foreach (var p in rule.Properties) yield return p.Key;
    }
}
