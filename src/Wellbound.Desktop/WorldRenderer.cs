using System.Numerics;
using Raylib_cs;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// Draws every shown sprite through the scene's main camera onto the virtual screen: lower orders first,
/// then in creation order; mirrored by a negative scale; snapped to whole screen pixels. Sprites and the
/// camera are drawn at their smoothed places (<see cref="MotionSmoothing"/>). Sprites off the screen are
/// dropped before the few left are sorted.
/// </summary>
public sealed class WorldRenderer
{
    private readonly Atlas _atlas;
    private SpriteRenderer[] _sprites = new SpriteRenderer[256];
    private Rectangle[] _places = new Rectangle[256];
    private long[] _keys = new long[256];
    private int[] _order = new int[256];

    public WorldRenderer(Atlas atlas) => _atlas = atlas;

    public void Draw(GameWorld world)
    {
        var camera = world.MainCamera;
        if (camera is null) return;
        var count = Gather(world, camera);
        for (var i = 0; i < count; i++) _order[i] = i;
        // The keys are unique (order, then place in the walk), so this sort keeps creation order within an order.
        Array.Sort(_keys, _order, 0, count);

        var texture = _atlas.Texture;
        for (var i = 0; i < count; i++)
        {
            var at = _order[i];
            var renderer = _sprites[at];
            if (!_atlas.TryGet(renderer.Sprite!, out var source)) continue;
            if (renderer.FlipX) source.Width = -source.Width;
            if (renderer.FlipY) source.Height = -source.Height;
            Raylib.DrawTexturePro(texture, source, _places[at], Vector2.Zero, 0f, Colours.FromRgba(renderer.Tint));
        }
        Array.Clear(_sprites, 0, count);
    }

    // The walk is in creation order; only sprites that reach the screen are kept.
    private int Gather(GameWorld world, Camera camera)
    {
        var centre = camera.DrawnPosition;
        var ppu = camera.PixelsPerUnit;
        var count = 0;
        var objects = world.Objects;
        for (var o = 0; o < objects.Count; o++)
        {
            var obj = objects[o];
            if (!obj.ActiveInHierarchy || obj.IsDestroyed) continue;
            var components = obj.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not SpriteRenderer { Visible: true, Sprite: not null, IsActive: true } renderer) continue;
                if (!OnScreen(renderer.DrawnBounds, centre, ppu, out var place)) continue;
                if (count == _sprites.Length) Grow();
                _sprites[count] = renderer;
                _places[count] = place;
                _keys[count] = ((long)renderer.Order << 32) | (uint)count;
                count++;
            }
        }
        return count;
    }

    private static bool OnScreen(WorldRect bounds, Vector3 centre, float ppu, out Rectangle place)
    {
        var left = MathF.Round(Camera.ScreenWidth / 2f + (bounds.Left - centre.X) * ppu);
        var top = MathF.Round(Camera.ScreenHeight / 2f - (bounds.Top - centre.Y) * ppu);
        var right = MathF.Round(Camera.ScreenWidth / 2f + (bounds.Right - centre.X) * ppu);
        var bottom = MathF.Round(Camera.ScreenHeight / 2f - (bounds.Bottom - centre.Y) * ppu);
        place = new Rectangle(left, top, right - left, bottom - top);
        return right > 0 && left < Camera.ScreenWidth && bottom > 0 && top < Camera.ScreenHeight;
    }

    private void Grow()
    {
        var size = _sprites.Length * 2;
        Array.Resize(ref _sprites, size);
        Array.Resize(ref _places, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _order, size);
    }
}
