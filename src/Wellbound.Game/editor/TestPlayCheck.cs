using Wellbound.Maps;

namespace Wellbound.Editor;

/// <summary>
/// What keeps a map from being test-played, as one line for the card: the checks a player's level passes
/// (it reads, its values are in range, one player, one well, the limits), and a start cell on the map.
/// </summary>
public static class TestPlayCheck
{
    public static string? Fault(EditorMap map, (int Column, int Row)? from, string source)
    {
        try
        {
            CustomMap.Parse(EditorMapText.Write(map), source);
        }
        catch (LevelMapException e)
        {
            return OneLine.Of(e.Message);
        }
        if (from is var (column, row) && !map.Contains(column, row)) return "Put the cursor on a cell of the map to play from there.";
        return null;
    }
}
