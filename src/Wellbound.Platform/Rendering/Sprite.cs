using System.Numerics;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// A named picture of texels. <see cref="Pixels"/> holds 0xRRGGBBAA colours row by row from the top row
/// (0 is transparent). The pivot is the point that sits on the object's position, as fractions of the
/// width from the left and of the height from the bottom.
/// </summary>
public sealed class Sprite
{
    public const int TexelsPerUnit = 16;

    public static readonly Vector2 CentrePivot = new(0.5f, 0.5f);

    public Sprite(string name, int width, int height, uint[] pixels, Vector2? pivot = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"sprite \"{name}\" needs a size above zero, not {width}×{height}");
        if (pixels.Length != width * height)
            throw new ArgumentException($"sprite \"{name}\" is {width}×{height} but has {pixels.Length} pixels");
        var p = pivot ?? CentrePivot;
        if (!IsFraction(p.X) || !IsFraction(p.Y))
            throw new ArgumentException($"sprite \"{name}\" pivot {p} is outside 0..1");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Pivot = p;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Pivot { get; }
    public uint[] Pixels { get; }

    public float WorldWidth => (float)Width / TexelsPerUnit;
    public float WorldHeight => (float)Height / TexelsPerUnit;

    /// <summary>The texel at column <paramref name="x"/> from the left and row <paramref name="y"/> from the top.</summary>
    public uint PixelAt(int x, int y) => Pixels[y * Width + x];

    private static bool IsFraction(float f) => f >= 0f && f <= 1f;

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
