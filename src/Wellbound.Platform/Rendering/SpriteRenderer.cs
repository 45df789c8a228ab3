using Wellbound.Platform.Core;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Draws a sprite at its object's position, pivot on the position, sized by the absolute world scale.
/// A negative world x (or y) scale mirrors the picture and so also the pivot. Lower orders draw first.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public const uint White = 0xFFFFFFFF;

    public Sprite? Sprite { get; set; }
    public int Order { get; set; }
    public bool Visible { get; set; } = true;

    /// <summary>Multiplies every texel's colour, 0xRRGGBBAA; white leaves the sprite as drawn.</summary>
    public uint Tint { get; set; } = White;

    public bool FlipX => Object.WorldScale.X < 0f;
    public bool FlipY => Object.WorldScale.Y < 0f;

    /// <summary>The world rectangle the sprite covers; empty at the position when there is no sprite.</summary>
    public WorldRect Bounds
    {
        get
        {
            var position = Object.Position;
            if (Sprite is null) return new WorldRect(position.X, position.Y, 0f, 0f);
            var scale = Object.WorldScale;
            var width = Sprite.WorldWidth * MathF.Abs(scale.X);
            var height = Sprite.WorldHeight * MathF.Abs(scale.Y);
            var pivotX = scale.X < 0f ? 1f - Sprite.Pivot.X : Sprite.Pivot.X;
            var pivotY = scale.Y < 0f ? 1f - Sprite.Pivot.Y : Sprite.Pivot.Y;
            return new WorldRect(position.X - pivotX * width, position.Y - pivotY * height, width, height);
        }
    }
}
