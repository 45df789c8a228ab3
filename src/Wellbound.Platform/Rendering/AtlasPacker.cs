namespace Wellbound.Platform.Rendering;

/// <summary>
/// Places rectangles on a sheet of fixed size in shelves (rows as tall as their tallest piece), with a
/// gap between pieces so that neighbours never bleed into each other when drawn.
/// </summary>
public sealed class AtlasPacker
{
    public const int Gap = 1;

    private int _shelfY;
    private int _shelfHeight;
    private int _x;

    public AtlasPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width > Width || height > Height) return false;
        if (_x + width > Width)
        {
            _shelfY += _shelfHeight + Gap;
            _shelfHeight = 0;
            _x = 0;
        }
        if (_shelfY + height > Height) return false;
        x = _x;
        y = _shelfY;
        _x += width + Gap;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }

    /// <summary>The smallest square sheet (a power of two up to <paramref name="maxSide"/>) that takes every size, tallest first; 0 if none does.</summary>
    public static int SquareSideFor(IReadOnlyList<(int Width, int Height)> sizes, int maxSide)
    {
        var order = TallestFirst(sizes);
        for (var side = 64; side <= maxSide; side *= 2)
        {
            var packer = new AtlasPacker(side, side);
            var all = true;
            foreach (var i in order)
            {
                if (packer.TryPlace(sizes[i].Width, sizes[i].Height, out _, out _)) continue;
                all = false;
                break;
            }
            if (all) return side;
        }
        return 0;
    }

    /// <summary>Indexes of the sizes, tallest first (ties in their given order), the order that packs shelves tightest.</summary>
    public static int[] TallestFirst(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));
        return order;
    }
}
