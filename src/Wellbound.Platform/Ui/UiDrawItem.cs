using Wellbound.Platform.Core;

namespace Wellbound.Platform.Ui;

/// <summary>
/// One thing for the renderer to draw, in order. Everything is in virtual-screen pixels and must be
/// clipped to <see cref="Clip"/>. An image draws the <see cref="Uv"/> part of its sprite (fractions,
/// (0, 0) the sprite's top-left) into <see cref="Rect"/>, tinted by <see cref="Color"/>; a text lays out
/// its lines inside Rect with <see cref="TextMetrics"/> at <see cref="FontSize"/>, already scaled.
/// </summary>
public readonly record struct UiDrawItem
{
    public UiDrawKind Kind { get; init; }
    public Rect Rect { get; init; }
    public Rect Clip { get; init; }
    public uint Color { get; init; }
    public string? SpriteName { get; init; }
    public Rect Uv { get; init; }
    public ReadOnlyMemory<char> Text { get; init; }
    public float FontSize { get; init; }
    public HorizontalAlignment Alignment { get; init; }
    public VerticalAlignment VerticalAlignment { get; init; }
    public bool WordWrap { get; init; }
    public SceneObject Source { get; init; }
}
