using Wellbound.Maps;

namespace Wellbound.Editor;

/// <summary>
/// The legend character for a piece: the one that already stands for it, else a new legend line under the
/// piece's own character when that is free, else under the first free printable character.
/// </summary>
public static class LegendSymbols
{
    public const char First = '!';
    public const char Last = '~';

    /// <summary>The character for the brush, adding its legend line to the step when new; null when no printable character is free.</summary>
    public static char? For(EditorMap map, Brush brush, char preferred, EditStep step)
    {
        foreach (var e in map.Legend)
            if (e.SamePiece(brush.Template, brush.Values)) return e.Symbol;
        var symbol = Free(map, preferred);
        if (symbol is not { } c) return null;
        step.LegendBefore ??= new List<EditorLegendEntry>(map.Legend);
        var legend = new List<EditorLegendEntry>(map.Legend) { new(c, brush.Template, brush.Values) };
        map.SetLegend(legend);
        step.LegendAfter = legend;
        return c;
    }

    public static char? Free(EditorMap map, char preferred)
    {
        if (Usable(preferred) && map.EntryFor(preferred) is null) return preferred;
        for (var c = First; c <= Last; c++)
            if (Usable(c) && map.EntryFor(c) is null) return c;
        return null;
    }

    private static bool Usable(char c) => c is >= First and <= Last && c != LevelMap.Empty;
}
