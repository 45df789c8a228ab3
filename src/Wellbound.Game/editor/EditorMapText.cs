using System.Text;
using Wellbound.Maps;

namespace Wellbound.Editor;

/// <summary>
/// Writes an edited map in the format a person writes: every line of the file it came from stays where it
/// was (comments, the origin, blank lines, legend lines whose piece is unchanged); a changed legend line is
/// rewritten in its place, a new one goes after the last legend line, and the map's rows are written whole,
/// one character a cell, top row first.
/// </summary>
public static class EditorMapText
{
    public const string NewMapHeader = "# Made in the Wellbound level editor. One character a cell; '.' is empty.";

    public static string Write(EditorMap map)
    {
        var text = new StringBuilder();
        var lines = map.SourceLines;
        if (map.MapLine < 0)
        {
            text.Append(NewMapHeader).Append('\n').Append('\n').Append("legend\n");
            foreach (var e in map.Legend) text.Append(e.Line()).Append('\n');
            text.Append('\n');
            Rows(map, text);
            return text.ToString();
        }
        var bySource = new Dictionary<int, EditorLegendEntry>();
        foreach (var e in map.Legend)
            if (e.SourceLine >= 0) bySource[e.SourceLine] = e;
        var insertAfter = LastLegendLine(map);
        for (var i = 0; i < lines.Count; i++)
        {
            if (i == map.MapLine)
            {
                if (insertAfter < 0) NewEntries(map, text, withKeyword: true);
                Rows(map, text);
                i = map.EndLine;
                continue;
            }
            if (IsLegendLine(map, i))
            {
                if (bySource.TryGetValue(i, out var entry))
                    text.Append(Unchanged(entry, lines[i]) ? lines[i] : entry.Line()).Append('\n');
            }
            else
            {
                text.Append(lines[i]);
                if (i < lines.Count - 1) text.Append('\n');
            }
            if (i == insertAfter) NewEntries(map, text, withKeyword: false);
        }
        return text.ToString();
    }

    private static void Rows(EditorMap map, StringBuilder text)
    {
        text.Append("map\n");
        for (var row = map.Height - 1; row >= 0; row--)
        {
            for (var column = 0; column < map.Width; column++) text.Append(map.CellAt(column, row));
            text.Append('\n');
        }
        text.Append("end\n");
    }

    private static void NewEntries(EditorMap map, StringBuilder text, bool withKeyword)
    {
        var any = false;
        foreach (var e in map.Legend)
        {
            if (e.SourceLine >= 0) continue;
            if (withKeyword && !any) text.Append("legend\n");
            any = true;
            text.Append(e.Line()).Append('\n');
        }
        if (withKeyword && any) text.Append('\n');
    }

    // The line a legend entry was read from, or the "legend" keyword, after which new entries go.
    private static int LastLegendLine(EditorMap map)
    {
        var last = -1;
        for (var i = 0; i < map.MapLine; i++)
            if (IsLegendLine(map, i) || map.SourceLines[i].Trim() == "legend") last = i;
        return last;
    }

    private static bool IsLegendLine(EditorMap map, int line)
    {
        if (line >= map.MapLine && line <= map.EndLine) return false;
        var trimmed = map.SourceLines[line].TrimStart();
        return trimmed.Length >= 3 && trimmed[0] == '\'' && trimmed[2] == '\'';
    }

    private static bool Unchanged(EditorLegendEntry entry, string original)
    {
        LegendEntry parsed;
        try
        {
            parsed = LegendLine.Parse(original, "", 0);
        }
        catch (LevelMapException)
        {
            return false;
        }
        if (parsed.Symbol != entry.Symbol || parsed.Template != entry.Template || parsed.Values.Count != entry.Values.Count) return false;
        for (var i = 0; i < parsed.Values.Count; i++)
            if (parsed.Values[i].Key != entry.Values[i].Key || parsed.Values[i].Text != entry.Values[i].Text) return false;
        return true;
    }
}
