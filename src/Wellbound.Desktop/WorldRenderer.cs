using System.Numerics;
using Raylib_cs;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// Draws every shown sprite through the scene's main camera onto the virtual screen: lower orders first,
/// then in creation order; mirrored by a negative scale; snapped to whole screen pixels. Sprites and the
/// camera are drawn at their smoothed places (<see cref="MotionSmoothing"/>).
/// </summary>
public sealed class WorldRenderer
{
    private readonly Atlas _atlas;
    private SpriteRenderer[] _sprites = new SpriteRenderer[256];
    private long[] _keys = new long[256];

    public WorldRenderer(Atlas atlas) => _atlas = atlas;

    public void Draw(GameWorld world)
    {
        var camera = world.MainCamera;
        if (camera is null) return;
        var count = Gather(world);
        Array.Sort(_keys, _sprites, 0, count);

        var centre = camera.DrawnPosition;
        var ppu = camera.PixelsPerUnit;
        var texture = _atlas.Texture;
        for (var i = 0; i < count; i++)
        {
            var renderer = _sprites[i];
            var sprite = renderer.Sprite!;
            var bounds = renderer.DrawnBounds;
            var left = MathF.Round(Camera.ScreenWidth / 2f + (bounds.Left - centre.X) * ppu);
            var top = MathF.Round(Camera.ScreenHeight / 2f - (bounds.Top - centre.Y) * ppu);
            var right = MathF.Round(Camera.ScreenWidth / 2f + (bounds.Right - centre.X) * ppu);
            var bottom = MathF.Round(Camera.ScreenHeight / 2f - (bounds.Bottom - centre.Y) * ppu);
            if (right <= 0 || left >= Camera.ScreenWidth || bottom <= 0 || top >= Camera.ScreenHeight) continue;
            if (!_atlas.TryGet(sprite, out var source)) continue;
            if (renderer.FlipX) source.Width = -source.Width;
            if (renderer.FlipY) source.Height = -source.Height;
            Raylib.DrawTexturePro(texture, source, new Rectangle(left, top, right - left, bottom - top), Vector2.Zero, 0f, Colours.FromRgba(renderer.Tint));
        }
        Array.Clear(_sprites, 0, count);
    }

    // The key orders by Order, then by the place in the walk, which is creation order.
    private int Gather(GameWorld world)
    {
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
                if (count == _sprites.Length) Grow();
                _sprites[count] = renderer;
                _keys[count] = ((long)renderer.Order << 32) | (uint)count;
                count++;
            }
        }
        return count;
    }

    private void Grow()
    {
        Array.Resize(ref _sprites, _sprites.Length * 2);
        Array.Resize(ref _keys, _keys.Length * 2);
    }
}
