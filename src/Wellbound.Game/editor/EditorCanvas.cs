using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Editor;

/// <summary>
/// The map drawn as in play: one object a filled cell, with its piece's sprites where the level puts
/// them (a solid's top tile where the cell above is open). Pieces unseen in play (the camera, hint
/// triggers, loss zones) show as a tinted square. Only cells that change are drawn again.
/// </summary>
public sealed class EditorCanvas : Component
{
    public const string MarkerSprite = "level_sky";
    public const float MarkerSize = 0.8f;
    public const uint LossMarker = 0xE0404090;
    public const uint CameraMarker = 0x4080F0A0;
    public const uint HintMarker = 0xF0C040A0;

    private SceneObject?[] _cells = Array.Empty<SceneObject?>();
    private int _width;
    private SpriteLibrary _sprites = null!;
    private EditorSession _session = null!;

    public void Attach(EditorSession session, SpriteLibrary sprites)
    {
        _session = session;
        _sprites = sprites;
        RebuildAll();
    }

    public void RebuildAll()
    {
        foreach (var cell in _cells)
            if (cell is not null) Destroy(cell);
        var map = _session.Map;
        _width = map.Width;
        _cells = new SceneObject?[map.Width * map.Height];
        for (var row = 0; row < map.Height; row++)
            for (var column = 0; column < map.Width; column++) Draw(column, row);
    }

    /// <summary>Draws what a step changed again: the cells, and those under them, whose top tile may come or go.</summary>
    public void Refresh(EditStep step)
    {
        if (step.ChangesAll || _cells.Length != _session.Map.Width * _session.Map.Height)
        {
            RebuildAll();
            return;
        }
        foreach (var (column, row) in step.ChangedCells)
        {
            Redraw(column, row);
            Redraw(column, row - 1);
        }
    }

    public void Redraw(int column, int row)
    {
        if (!_session.Map.Contains(column, row)) return;
        ref var slot = ref _cells[row * _width + column];
        if (slot is not null) Destroy(slot);
        slot = null;
        Draw(column, row);
    }

    private void Draw(int column, int row)
    {
        var map = _session.Map;
        if (map.EntryAt(column, row) is not { } entry) return;
        var piece = _session.Palette.Find(entry.Template);
        var cell = World.CreateObject(entry.Template, Object);
        cell.Position = new Vector3(column, row, 0f);
        _cells[row * _width + column] = cell;
        if (piece?.Sprite is not { } names)
        {
            Marker(cell, entry.Template);
            return;
        }
        var sprites = piece.Kind == LevelPieceKind.Solid && piece.Under is { } under && !Open(map, column, row + 1) ? under : names;
        var order = piece.Order;
        foreach (var name in sprites.Split(','))
        {
            if (!_sprites.TryGet(name, out var sprite)) continue;
            var part = World.CreateObject(name, cell);
            part.Position = new Vector3(column + piece.X, row + piece.Y, 0f);
            part.Add(new SpriteRenderer { Sprite = sprite, Order = order });
            order += 10;
        }
    }

    // As the builder has it: a solid's top shows where the cell above is empty or holds a piece.
    private bool Open(EditorMap map, int column, int row) =>
        map.EntryAt(column, row) is not { } above || _session.Palette.Find(above.Template)?.Kind is null or LevelPieceKind.Piece;

    private void Marker(SceneObject cell, string template)
    {
        if (!_sprites.TryGet(MarkerSprite, out var sprite)) return;
        var mark = World.CreateObject("Marker", cell);
        mark.Position = cell.Position + new Vector3(0.5f, 0.5f, 0f);
        mark.LocalScale = new Vector3(MarkerSize / sprite.WorldWidth, MarkerSize / sprite.WorldHeight, 1f);
        var tint = template switch
        {
            "LossZone" => LossMarker,
            "Camera" => CameraMarker,
            _ => HintMarker,
        };
        mark.Add(new SpriteRenderer { Sprite = sprite, Order = 30, Tint = tint });
    }
}
