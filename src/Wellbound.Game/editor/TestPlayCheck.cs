using Wellbound.Maps;

namespace Wellbound.Editor;

/// <summary>What keeps a map from being test-played, as one line for the card: it must read as a map, hold one player and one camera, and a start cell must be on the map.</summary>
public static class TestPlayCheck
{
    public static string? Fault(EditorMap map, PiecePalette palette, (int Column, int Row)? from)
    {
        try
        {
            LevelMap.Parse(EditorMapText.Write(map), "this map");
        }
        catch (LevelMapException e)
        {
            return e.Message;
        }
        foreach (var piece in palette.Entries)
        {
            if (!piece.Once) continue;
            var count = 0;
            foreach (var e in map.Legend)
                if (e.Template == piece.Template) count += map.Count(e.Symbol);
            if (count == 0) return $"The level needs a {piece.Template}: choose it in the palette and place it.";
            if (count > 1) return $"The level holds {count} of {piece.Template}, and plays with one.";
        }
        if (from is var (column, row) && !map.Contains(column, row)) return "Put the cursor on a cell of the map to play from there.";
        return null;
    }
}
