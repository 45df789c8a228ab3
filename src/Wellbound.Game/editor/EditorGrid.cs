using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Editor;

/// <summary>
/// The cell grid over the map: thin lines on the cell edges inside the map, kept in a fixed set of line
/// objects that move only when the view does; the map's border always shows, the inner lines only while
/// cells are large enough to tell apart. A box marks the cursor's cell.
/// </summary>
public sealed class EditorGrid : Component
{
    public const int Vertical = 90;
    public const int Horizontal = 60;
    public const float MinCellPixels = 12f;
    public const uint LineColour = 0xFFFFFF30;
    public const uint BorderColour = 0xFFD447C0;
    public const uint CursorColour = 0xFFFFFF50;

    private readonly List<UiRect> _vertical = new();
    private readonly List<UiRect> _horizontal = new();
    private readonly UiRect[] _border = new UiRect[4];
    private UiRect _cursor = null!;
    private int _shownSerial = -1;
    private (int, int, int) _shownSize;

    public static EditorGrid Create(GameWorld world)
    {
        var root = world.CreateObject("EditorGrid");
        root.Add(UiRect.Stretch());
        var grid = root.Add(new EditorGrid());
        for (var i = 0; i < Vertical; i++) grid._vertical.Add(Line(world, root, "GridColumn", LineColour));
        for (var i = 0; i < Horizontal; i++) grid._horizontal.Add(Line(world, root, "GridRow", LineColour));
        for (var i = 0; i < 4; i++) grid._border[i] = Line(world, root, "GridBorder", BorderColour);
        grid._cursor = Line(world, root, "CursorCell", CursorColour);
        return grid;
    }

    /// <summary>Lays the lines out again when the view or the map's size changed since the last time.</summary>
    public void Follow(EditorView view, EditorMap map)
    {
        if (view.Serial == _shownSerial && _shownSize == (map.Width, map.Height, 0)) return;
        _shownSerial = view.Serial;
        _shownSize = (map.Width, map.Height, 0);
        var topLeft = view.ScreenOf(0f, map.Height);
        var bottomRight = view.ScreenOf(map.Width, 0f);
        var cell = view.PixelsPerCell;
        var fine = cell >= MinCellPixels;
        var first = Math.Max(1, (int)MathF.Ceiling(-topLeft.X / cell));
        for (var i = 0; i < _vertical.Count; i++)
        {
            var column = first + i;
            var x = topLeft.X + column * cell;
            Place(_vertical[i], fine && column < map.Width && x < EditorLayout.PaletteLeft, x, topLeft.Y, 1f, bottomRight.Y - topLeft.Y);
        }
        var firstRow = Math.Max(1, (int)MathF.Ceiling((topLeft.Y - EditorLayout.ScreenHeight) / cell));
        for (var i = 0; i < _horizontal.Count; i++)
        {
            var row = firstRow + i;
            var y = bottomRight.Y - row * cell;
            Place(_horizontal[i], fine && row < map.Height && y > 0f, topLeft.X, y, bottomRight.X - topLeft.X, 1f);
        }
        var width = bottomRight.X - topLeft.X;
        var height = bottomRight.Y - topLeft.Y;
        Place(_border[0], true, topLeft.X - 2f, topLeft.Y - 2f, width + 4f, 2f);
        Place(_border[1], true, topLeft.X - 2f, bottomRight.Y, width + 4f, 2f);
        Place(_border[2], true, topLeft.X - 2f, topLeft.Y, 2f, height);
        Place(_border[3], true, bottomRight.X, topLeft.Y, 2f, height);
    }

    /// <summary>Marks the cells from one corner to the other (one cell, or the rectangle a fill drag spans).</summary>
    public void ShowCursor(EditorView view, (int Column, int Row) from, (int Column, int Row) to)
    {
        var topLeft = view.ScreenOf(Math.Min(from.Column, to.Column), Math.Max(from.Row, to.Row) + 1);
        var bottomRight = view.ScreenOf(Math.Max(from.Column, to.Column) + 1, Math.Min(from.Row, to.Row));
        Place(_cursor, true, topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    private static void Place(UiRect line, bool shown, float x, float y, float width, float height)
    {
        line.Object.SetActive(shown);
        if (!shown) return;
        line.Position = new Vector2(x, y);
        line.Size = new Vector2(width, height);
    }

    private static UiRect Line(GameWorld world, SceneObject root, string name, uint colour)
    {
        var line = world.CreateObject(name, root);
        var rect = line.Add(UiRect.TopLeft(0f, 0f, 1f, 1f));
        line.Add(new ImageWidget { Color = colour, BlocksPointer = false });
        line.SetActive(false);
        return rect;
    }
}
