using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Editor;

/// <summary>
/// The editor's camera: where it looks and how near, in five steps from twice the play view's size to an
/// eighth of it. Cell (c, r) spans world x c to c + 1 and y r to r + 1. It carries the level's sky, as the
/// level's camera does, stretched over whatever it sees.
/// </summary>
public sealed class EditorView : Component
{
    public const int DefaultZoom = 1;
    public static readonly float[] Sizes = { 2.8125f, Camera.DefaultOrthographicSize, 11.25f, 22.5f, 45f };

    private Camera _camera = null!;
    private SceneObject? _sky;
    private Sprite? _skySprite;

    public int Zoom { get; private set; } = DefaultZoom;
    public Vector2 Centre => new(Object.Position.X, Object.Position.Y);
    public Camera Camera => _camera;

    /// <summary>Counts every change of view, so what is laid out over it knows when to move.</summary>
    public int Serial { get; private set; }

    public void Attach(Camera camera, SceneObject sky, Sprite skySprite)
    {
        _camera = camera;
        _sky = sky;
        _skySprite = skySprite;
    }

    public void Show(Vector2 centre, int zoom)
    {
        Zoom = Math.Clamp(zoom, 0, Sizes.Length - 1);
        Object.Position = new Vector3(centre, Object.Position.Z);
        _camera.OrthographicSize = Sizes[Zoom];
        if (_sky is not null && _skySprite is not null)
            _sky.LocalScale = new Vector3(2f * _camera.HalfWidth / _skySprite.WorldWidth, 2f * _camera.OrthographicSize / _skySprite.WorldHeight, 1f);
        Serial++;
    }

    /// <summary>Zooms one step in (+1) or out (-1), keeping the world point under <paramref name="screen"/> where it is.</summary>
    public void ZoomAround(int steps, Vector2 screen)
    {
        var before = _camera.ScreenToWorld(screen);
        var zoom = Math.Clamp(Zoom - steps, 0, Sizes.Length - 1);
        if (zoom == Zoom) return;
        Show(Centre, zoom);
        var after = _camera.ScreenToWorld(screen);
        Show(Centre + before - after, zoom);
    }

    public (int Column, int Row) CellAt(Vector2 screen)
    {
        var w = _camera.ScreenToWorld(screen);
        return ((int)MathF.Floor(w.X), (int)MathF.Floor(w.Y));
    }

    public Vector2 ScreenOf(float x, float y) => _camera.WorldToScreen(new Vector2(x, y));

    public float PixelsPerCell => _camera.PixelsPerUnit;

    /// <summary>Where the view's centre sits above the map's bottom row, so that row shows just over the tool bar.</summary>
    public const float BottomInView = 4.4f;

    /// <summary>Where it sits right of the map's first column, so that column shows at the screen's left edge.</summary>
    public const float LeftInView = 8f;

    /// <summary>
    /// Where Home looks: the player's column, else the camera's, else the map's first columns (never left
    /// of the map's left edge); as low as shows the map's bottom row, unless the piece stands too high for that.
    /// </summary>
    public static Vector2 StartOf(EditorMap map)
    {
        (int, int)? camera = null;
        (int, int)? player = null;
        for (var row = 0; row < map.Height && player is null; row++)
            for (var column = 0; column < map.Width; column++)
            {
                var template = map.EntryAt(column, row)?.Template;
                if (template == "Player") player = (column, row);
                if (template == "Camera") camera ??= (column, row);
            }
        var (c, r) = player ?? camera ?? (9, 0);
        return new Vector2(Math.Max(LeftInView, c + 0.5f), Math.Max(BottomInView, r + 0.5f - 3f));
    }
}
