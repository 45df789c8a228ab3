/*
 * Builds a level's objects in the game world from a parsed map and a catalogue of templates. Build
 * runs the whole sequence: Resolve ties each legend character to its catalogue piece, and the
 * later steps look cells up through that table, so it has to come first. Both checks finish before
 * any object is created, so a map they refuse adds nothing to the world. Solid cells are then
 * visited twice, once for drawing and once for collision, followed by the zones and last the
 * single pieces.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Maps;

/// <summary>
/// Turns a level map into objects. Solid cells are drawn one tile each, while their collision is merged:
/// every horizontal run of solid cells becomes one closed chain (stacked runs of the same span share one),
/// because a box sliding over a row of separate boxes catches on the seams. Each run of a zone's cells
/// becomes one object with one box trigger; pieces are placed at their cells, all offset by the map's origin.
/// </summary>
public sealed class LevelBuilder
{
    public const string GroundName = "Ground";
    public const string GroundTag = GameTags.Ground;
    public const string TilesName = "Tiles";
    public const int TileOrder = 0;

    /// <summary>Zone tiles (water) draw over the player, who sinks into them.</summary>
    public const int ZoneTileOrder = 20;

    /// <summary>
    /// Leads from a cell's bottom-left corner to its centre, where tiles are placed.
    /// </summary>
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private readonly GameWorld _world;
    private readonly LevelMap _map;
    private readonly LevelCatalogue _catalogue;
    /// <summary>
    /// Keyed by map character and filled by Resolve; until then PieceAt finds nothing and every
    /// cell looks empty.
    /// </summary>
    private readonly Dictionary<char, LevelPiece> _pieces = new();

    public LevelBuilder(GameWorld world, LevelMap map, LevelCatalogue catalogue)
    {
        _world = world;
        _map = map;
        _catalogue = catalogue;
    }

    /// <summary>
    /// Meant for one call per builder: a second would add the same legend characters to the table
    /// again, which throws.
    /// </summary>
    public void Build()
    {
        Resolve();
        CheckSinglePieces();
        DrawSolidTiles();
        BuildSolids();
        BuildZones();
        PlacePieces();
    }

    private void Resolve()
    {
        foreach (var entry in _map.Legend)
        {
            var piece = _catalogue.Find(entry.Template)
                ?? throw new LevelMapException(_map.Source, entry.Line, entry.TemplateColumn,
                    $"no template is named \"{entry.Template}\"; the templates are {string.Join(", ", _catalogue.Templates)}");
            _pieces.Add(entry.Symbol, piece);
        }
    }

    /// <summary>
    /// Goes through the catalogue rather than the legend, so a required template that the legend
    /// leaves out is noticed too.
    /// </summary>
    private void CheckSinglePieces()
    {
        foreach (var template in _catalogue.Templates)
        {
            var piece = _catalogue.Find(template)!;
            if (!piece.Once) continue;
            (int Column, int Row)? first = null;
            // Rows count up from the bottom, so going down from the top visits cells in the order
            // they are written, and the error names the earlier one as the first.
            for (var row = _map.Height - 1; row >= 0; row--)
                for (var column = 0; column < _map.Width; column++)
                {
                    // Two characters may name the same template; both resolve to the same piece,
                    // so their cells count together.
                    if (PieceAt(column, row) != piece) continue;
                    if (first is { } f)
                        throw _map.ErrorAt(column, row, $"a second {template}; the map holds only one (the first is at line {_map.LineOf(f.Row)}, column {f.Column + 1})");
                    first = (column, row);
                }
            if (first is null)
            {
                var entry = FindEntry(template);
                throw entry is null
                    ? new LevelMapException(_map.Source, 0, 0, $"the legend has no {template}, and the level needs one")
                    : new LevelMapException(_map.Source, entry.Line, 2, $"'{entry.Symbol}' ({template}) is nowhere on the map, and the level needs one");
            }
        }
    }

    private LegendEntry? FindEntry(string template)
    {
        foreach (var e in _map.Legend)
            if (e.Template == template) return e;
        return null;
    }

    /// <summary>The world point of a cell's bottom-left corner.</summary>
    private Vector2 Corner(int column, int row) => _map.Origin + new Vector2(column, row);

    /// <summary>
    /// Null for an empty cell and for one outside the map, which lets callers ask about neighbours
    /// without checking bounds.
    /// </summary>
    private LevelPiece? PieceAt(int column, int row) => _pieces.GetValueOrDefault(_map.CellAt(column, row));

    private bool IsSolid(int column, int row) => PieceAt(column, row)?.Kind == LevelPieceKind.Solid;

    /// <summary>Open to the sky: neither a solid nor a zone (the bed of a pool is not a surface).</summary>
    private bool IsOpen(int column, int row) => PieceAt(column, row)?.Kind is null or LevelPieceKind.Piece;

    private void DrawSolidTiles()
    {
        var tiles = _world.CreateObject(TilesName);
        for (var row = 0; row < _map.Height; row++)
            for (var column = 0; column < _map.Width; column++)
            {
                var piece = PieceAt(column, row);
                // A solid without a tile is only left undrawn; IsSolid looks at the kind alone, so
                // it still gets collision.
                if (piece is not { Kind: LevelPieceKind.Solid, Tile: not null }) continue;
                // Above the top row every cell reads as empty, so a solid in that row gets its top
                // tile as well.
                var sprite = piece.TopTile is not null && IsOpen(column, row + 1) ? piece.TopTile : piece.Tile;
                AddTile(tiles, piece.Template + "Tile", sprite, Corner(column, row) + Half, TileOrder);
            }
    }

    private void AddTile(SceneObject parent, string name, Sprite sprite, Vector2 centre, int order)
    {
        var tile = _world.CreateObject(name, parent);
        tile.Position = new Vector3(centre, 0f);
        tile.Add(new SpriteRenderer { Sprite = sprite, Order = order });
    }

    /// <summary>
    /// Sweeps upward, holding the rectangles that may still grow. With columns 0 to 5 solid in rows
    /// 0 and 1 and 0 to 3 in row 2, ends excluded, row 2 closes a 5 by 2 rectangle and starts a new
    /// one, which ends up 3 by 1.
    /// </summary>
    private void BuildSolids()
    {
        var growing = new List<(int From, int To, int Bottom)>();
        var next = new List<(int From, int To, int Bottom)>();
        var runs = new List<(int From, int To)>();
        // The extra pass at Height finds no runs, which closes every rectangle still growing;
        // without it, solids reaching the top row would have no collision.
        for (var row = 0; row <= _map.Height; row++)
        {
            runs.Clear();
            if (row < _map.Height) FindRuns(row, IsSolid, runs);
            next.Clear();
            foreach (var g in growing)
            {
                // Only a run with exactly the same span continues a rectangle, and it keeps its
                // original bottom row; the current row is the excluded top of one that ends.
                if (runs.Contains((g.From, g.To))) next.Add(g);
                else AddGround(g.From, g.Bottom, g.To, row);
            }
            foreach (var r in runs)
                if (!growing.Exists(g => g.From == r.From && g.To == r.To)) next.Add((r.From, r.To, row));
            (growing, next) = (next, growing);
        }
    }

    /// <summary>
    /// Adds each unbroken stretch of member cells as a pair whose end is one past its last column,
    /// so the width is To - From.
    /// </summary>
    private void FindRuns(int row, Func<int, int, bool> member, List<(int From, int To)> into)
    {
        var column = 0;
        while (column < _map.Width)
        {
            if (!member(column, row))
            {
                column++;
                continue;
            }
            var from = column;
            while (column < _map.Width && member(column, row)) column++;
            into.Add((from, column));
        }
    }

    /// <summary>
    /// Right and top are excluded edges. The object sits at the bottom-left corner and the chain's
    /// points are relative to it, with Loop joining the last point to the first.
    /// </summary>
    private void AddGround(int left, int bottom, int right, int top)
    {
        var ground = _world.CreateObject(GroundName);
        ground.Tag = GroundTag;
        ground.Layer = GameLayers.Ground;
        ground.Position = new Vector3(Corner(left, bottom), 0f);
        float w = right - left, h = top - bottom;
        ground.Add(new ChainCollider
        {
            Points = new[] { Vector2.Zero, new Vector2(w, 0f), new Vector2(w, h), new Vector2(0f, h) },
            Loop = true,
        });
    }

    private void BuildZones()
    {
        var runs = new List<(int From, int To)>();
        // Runs are found per legend character, not per template, so neighbouring zones with
        // different values stay apart, each with its own entry. Rows are not merged: a pool two
        // rows deep gets two triggers.
        foreach (var entry in _map.Legend)
        {
            var piece = _pieces[entry.Symbol];
            if (piece.Kind != LevelPieceKind.Zone) continue;
            for (var row = 0; row < _map.Height; row++)
            {
                runs.Clear();
                FindRuns(row, (c, r) => _map.CellAt(c, r) == entry.Symbol, runs);
                foreach (var (from, to) in runs) AddZone(piece, entry, from, to, row);
            }
        }
    }

    private void AddZone(LevelPiece piece, LegendEntry entry, int from, int to, int row)
    {
        var zone = _world.CreateObject(piece.Template);
        zone.Layer = piece.Layer;
        float width = to - from;
        // The object sits at the middle of its run, which centres the box on it: columns 4 to 7
        // (end excluded) in row 2, with the origin at 0, give a 3 by 1 box at (5.5, 2.5).
        zone.Position = new Vector3(Corner(from, row) + new Vector2(width / 2f, 0.5f), 0f);
        zone.Add(new BoxCollider { Size = new Vector2(width, 1f), IsTrigger = true });
        if (piece.Tile is not null)
            for (var column = from; column < to; column++)
                AddTile(zone, piece.Template + "Tile", piece.Tile, Corner(column, row) + Half, ZoneTileOrder);
        // Called last, so the behaviour receives a zone that already has its layer, trigger and
        // tiles.
        piece.Behaviour?.Invoke(zone, entry);
    }

    /// <summary>
    /// Runs after the ground and zones exist, from the top row down and left to right, so pieces
    /// are created in the order the map is written.
    /// </summary>
    private void PlacePieces()
    {
        for (var row = _map.Height - 1; row >= 0; row--)
            for (var column = 0; column < _map.Width; column++)
            {
                var piece = PieceAt(column, row);
                if (piece is not { Kind: LevelPieceKind.Piece }) continue;
                // The entry cannot be null here, because a cell has a piece only when its
                // character is in the legend. Place receives the cell's bottom-left corner, not
                // its centre.
                piece.Place!(_world, _map.EntryAt(column, row)!, Corner(column, row));
            }
    }
}
