namespace Wellbound.Editor;

/// <summary>
/// One piece of the palette: its template and kind, the legend character a new map gives it, the sprite
/// the editor draws for it (null for a piece unseen in play, which the editor marks instead), where that
/// sprite's pivot sits in the cell, its drawing order, a solid's sprite under a solid or a zone, and the
/// properties the piece takes.
/// </summary>
public sealed record PaletteEntry(string Template, Maps.LevelPieceKind Kind, char Preferred, string? Sprite, float X, float Y, int Order,
    string? Under, IReadOnlyList<PieceProperty> Properties)
{
    /// <summary>The map holds exactly one of it (the player, the camera): placing it moves it.</summary>
    public bool Once { get; init; }

    public PieceProperty? Property(string name)
    {
        foreach (var p in Properties)
            if (p.Name == name) return p;
        return null;
    }
}
