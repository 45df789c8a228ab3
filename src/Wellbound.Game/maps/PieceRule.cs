namespace Wellbound.Maps;

/// <summary>
/// What a player's map may do with one template: its kind, the values its legend line may give, and how
/// many of its cells a map must and may hold (the player and the well: exactly one each).
/// </summary>
public sealed record PieceRule(string Template, LevelPieceKind Kind, string Meaning, IReadOnlyList<PieceProperty> Properties, int MinCount = 0, int MaxCount = int.MaxValue)
{
    /// <summary>Objects placed one a cell count toward a map's limit of placed pieces; tiles and zones do not.</summary>
    public bool IsPlaced => Kind == LevelPieceKind.Piece;

    public PieceProperty? Find(string key)
    {
        foreach (var p in Properties)
            if (p.Key == key) return p;
        return null;
    }
}
