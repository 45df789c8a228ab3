using System.Numerics;
using Raylib_cs;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// The world's sprites to draw this frame through the scene's main camera: every shown sprite that
/// reaches the screen, at its smoothed place (<see cref="MotionSmoothing"/>) snapped to whole screen
/// pixels, lower orders first, then in creation order. Sprites off the screen are dropped before the few
/// left are sorted. Needs no window, and allocates nothing once its arrays have grown to the busiest frame.
/// </summary>
public sealed class WorldDrawList
{
    private SpriteRenderer[] _sprites = new SpriteRenderer[256];
    private Rectangle[] _places = new Rectangle[256];
    private long[] _keys = new long[256];
    private int[] _order = new int[256];

    public int Count { get; private set; }

    /// <summary>The <paramref name="i"/>-th sprite to draw, back to front.</summary>
    public SpriteRenderer Sprite(int i) => _sprites[_order[i]];

    /// <summary>Where on the virtual screen the <paramref name="i"/>-th sprite goes.</summary>
    public Rectangle Place(int i) => _places[_order[i]];

    public void Build(GameWorld world)
    {
        Clear();
        if (world.MainCamera is not { } camera) return;
        Count = Gather(world, camera);
        for (var i = 0; i < Count; i++) _order[i] = i;
        // The keys are unique (order, then place in the walk), so this sort keeps creation order within an order.
        Array.Sort(_keys, _order, 0, Count);
    }

    /// <summary>Lets go of the sprites, so that a destroyed one is not held until the next frame.</summary>
    public void Clear()
    {
        Array.Clear(_sprites, 0, Count);
        Count = 0;
    }

    // The world's active sprites come in creation order; only those that reach the screen are kept.
    private int Gather(GameWorld world, Camera camera)
    {
        var centre = camera.DrawnPosition;
        var ppu = camera.PixelsPerUnit;
        var count = 0;
        var sprites = world.Sprites;
        for (var i = 0; i < sprites.Count; i++)
        {
            // Every kept sprite is active; it leaves the list the moment it stops being so.
            if (sprites[i] is not { Visible: true, Sprite: not null } renderer) continue;
            if (!OnScreen(renderer.DrawnBounds, centre, ppu, out var place)) continue;
            if (count == _sprites.Length) Grow();
            _sprites[count] = renderer;
            _places[count] = place;
            _keys[count] = ((long)renderer.Order << 32) | (uint)count;
            count++;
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
