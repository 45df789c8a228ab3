using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Maps;

/// <summary>
/// What one legend template becomes. Solids and zones may draw a tile per cell (a solid its top tile
/// where the cell above is open: empty or a piece); a zone's behaviour goes on each run's object; a piece
/// is placed with the bottom-left corner of its cell.
/// </summary>
public sealed record LevelPiece(
    string Template,
    LevelPieceKind Kind,
    Sprite? Tile = null,
    Sprite? TopTile = null,
    int Layer = 0,
    Action<SceneObject, LegendEntry>? Behaviour = null,
    Action<GameWorld, LegendEntry, Vector2>? Place = null,
    bool Once = false);
