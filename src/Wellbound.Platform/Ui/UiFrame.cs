using System.Numerics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Platform.Ui;

/// <summary>
/// Where a UI object sits: its rectangle in its parent's unscaled space, and the mapping from that space
/// to the screen that its own and its ancestors' scales give (each object scales about its pivot).
/// </summary>
internal readonly record struct UiFrame(Rect Local, Vector2 Offset, Vector2 Scale)
{
    public static readonly UiFrame WholeScreen = new(new Rect(0, 0, Camera.ScreenWidth, Camera.ScreenHeight), Vector2.Zero, Vector2.One);

    public Rect Screen => new(
        Offset.X + Scale.X * Local.X,
        Offset.Y + Scale.Y * Local.Y,
        Scale.X * Local.Width,
        Scale.Y * Local.Height);
}
