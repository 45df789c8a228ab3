using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Gui;

/// <summary>
/// A group being laid out: controls go below each other (vertical, also an area) or side by side
/// (horizontal), starting at (X, Y), never wider than up to <see cref="Right"/>.
/// </summary>
internal struct GuiGroup
{
    public bool Horizontal;
    public bool IsArea;
    public bool IsScrollView;
    public int ScrollId;
    public float X;
    public float Y;
    public float Right;
    public Rect Clip;
    public float Width;
    public float Height;
    public int Count;

    public static GuiGroup Vertical(float x, float y, float right, Rect clip) =>
        new() { X = x, Y = y, Right = right, Clip = clip };

    /// <summary>Where the next control starts, <paramref name="spacing"/> after the previous one.</summary>
    public readonly (float X, float Y) Next(float spacing)
    {
        if (Count == 0) return (X, Y);
        return Horizontal ? (X + Width + spacing, Y) : (X, Y + Height + spacing);
    }

    public void Take(float x, float y, float width, float height)
    {
        Width = MathF.Max(Width, x + width - X);
        Height = MathF.Max(Height, y + height - Y);
        Count++;
    }
}
