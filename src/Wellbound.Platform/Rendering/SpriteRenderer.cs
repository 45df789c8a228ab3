using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Draws a sprite at its object's position, pivot on the position, sized by the absolute world scale.
/// A negative world x (or y) scale mirrors the picture and so also the pivot. Lower orders draw first.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public const uint White = 0xFFFFFFFF;

    private DrawnMotion? _motion;
    private Sprite? _sprite;
    // The drawn bounds of a resting sprite, kept for the rest they were taken in (drawing culls every sprite
    // of a level every frame, and most of them never move); -1 while none are kept.
    private WorldRect _restingBounds;
    private int _restingBoundsOf = -1;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            _restingBoundsOf = -1;
        }
    }
    public int Order { get; set; }
    public bool Visible { get; set; } = true;

    /// <summary>Multiplies every texel's colour, 0xRRGGBBAA; white leaves the sprite as drawn.</summary>
    public uint Tint { get; set; } = White;

    /// <summary>The sprite's motion record, for tests that hold the kept bounds against fresh ones.</summary>
    internal DrawnMotion? Motion => _motion;

    public bool FlipX => Object.WorldScale.X < 0f;
    public bool FlipY => Object.WorldScale.Y < 0f;

    /// <summary>The world rectangle the sprite covers; empty at the position when there is no sprite.</summary>
    public WorldRect Bounds => BoundsAt(Object.Position);

    /// <summary>Where drawing shows the sprite this frame: <see cref="Bounds"/> moved to the smoothed place.</summary>
    public WorldRect DrawnBounds
    {
        get
        {
            if (_motion is null) return Bounds;
            // At rest the smoothed place is the object's own, and stays so until the record wakes.
            if (!_motion.Resting) return BoundsAt(World.Motion.Drawn(_motion));
            if (_restingBoundsOf != _motion.Rests)
            {
                _restingBounds = Bounds;
                _restingBoundsOf = _motion.Rests;
            }
            return _restingBounds;
        }
    }

    private WorldRect BoundsAt(Vector3 position)
    {
        if (Sprite is null) return new WorldRect(position.X, position.Y, 0f, 0f);
        var scale = Object.WorldScale;
        var width = Sprite.WorldWidth * MathF.Abs(scale.X);
        var height = Sprite.WorldHeight * MathF.Abs(scale.Y);
        var pivotX = scale.X < 0f ? 1f - Sprite.Pivot.X : Sprite.Pivot.X;
        var pivotY = scale.Y < 0f ? 1f - Sprite.Pivot.Y : Sprite.Pivot.Y;
        return new WorldRect(position.X - pivotX * width, position.Y - pivotY * height, width, height);
    }

    internal override void ActivityChanged(bool active)
    {
        World.Motion.SetTracked(ref _motion, Object, active);
        if (active) World.Sprites.Add(this);
        else World.Sprites.Remove(this);
    }

    internal override void Removed()
    {
        World.Motion.SetTracked(ref _motion, Object, false);
        World.Sprites.Remove(this);
    }
}
