using Wellbound.Maps;

namespace Wellbound.Editor;

/// <summary>
/// One piece of the palette: the game's rule for it (its kind, its values with their ranges, how many a
/// map holds), the legend character a new map gives it, the sprites the editor draws for it (null for a
/// piece unseen in play, which the editor marks instead), where their pivot sits in the cell, their drawing
/// order, and a tile's sprite under a tile or a zone.
/// </summary>
public sealed record PaletteEntry(PieceRule Rule, char Preferred, string? Sprite, float X, float Y, int Order, string? Under)
{
    public string Template => Rule.Template;
    public LevelPieceKind Kind => Rule.Kind;
    public IReadOnlyList<PieceProperty> Properties => Rule.Properties;

    /// <summary>The map holds at most one of it (the player, the camera, the well): placing it moves it.</summary>
    public bool Once => Rule.MaxCount == 1;

    public PieceProperty? Property(string key) => Rule.Find(key);
}
