using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Maps;

/// <summary>The templates a level's legend may name, and what each becomes when the level is built.</summary>
public sealed class LevelCatalogue
{
    private readonly Dictionary<string, LevelPiece> _pieces = new(StringComparer.Ordinal);

    public IEnumerable<string> Templates => _pieces.Keys;

    public LevelCatalogue Solid(string template, Sprite tile, Sprite? topTile = null) =>
        Add(new LevelPiece(template, LevelPieceKind.Solid, tile, topTile, GameLayers.Ground));

    public LevelCatalogue Zone(string template, int layer, Sprite? tile, Action<SceneObject, LegendEntry> behaviour) =>
        Add(new LevelPiece(template, LevelPieceKind.Zone, tile, Layer: layer, Behaviour: behaviour));

    /// <summary>An object placed per cell; <paramref name="once"/> requires exactly one on the map.</summary>
    public LevelCatalogue Piece(string template, Action<GameWorld, LegendEntry, Vector2> place, bool once = false) =>
        Add(new LevelPiece(template, LevelPieceKind.Piece, Place: place, Once: once));

    /// <summary>Places a template another way than the catalogue it came from does (a player's map may leave its camera out).</summary>
    public LevelCatalogue Override(string template, Action<GameWorld, LegendEntry, Vector2> place, bool once = false)
    {
        if (!_pieces.Remove(template)) throw new ArgumentException($"template \"{template}\" is not in the catalogue to be overridden");
        return Piece(template, place, once);
    }

    public LevelPiece? Find(string template) => _pieces.GetValueOrDefault(template);

    /// <summary>Makes a template something else for one kind of play (a test-play's well, water and loss zone).</summary>
    public LevelCatalogue Replace(string template, Func<LevelPiece, LevelPiece> change)
    {
        var piece = Find(template) ?? throw new ArgumentException($"template \"{template}\" is not in the catalogue");
        _pieces[template] = change(piece) with { Template = template };
        return this;
    }

    private LevelCatalogue Add(LevelPiece piece)
    {
        if (!_pieces.TryAdd(piece.Template, piece)) throw new ArgumentException($"template \"{piece.Template}\" is in the catalogue twice");
        return this;
    }
}
