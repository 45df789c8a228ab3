namespace Wellbound.Platform.Ui;

/// <summary>
/// A viewport (the object's rectangle) that clips what is drawn inside it and slides its
/// <see cref="Content"/> up and down with the <see cref="Scrollbar"/>: value 1 shows the top of the
/// content, 0 its bottom. The content is pinned to the viewport's top edge and is as tall as its
/// <see cref="UiRect.Size"/>.Y (a <see cref="VerticalLayout"/> with ContentSizeFit keeps that right); the
/// scrollbar's handle shows how much of it fits.
/// </summary>
public sealed class ScrollView : UiWidget
{
    private UiRect? _content;
    private Scrollbar? _scrollbar;

    public UiRect? Content { get => _content; set => SetLayoutInput(ref _content, value); }
    public Scrollbar? Scrollbar { get => _scrollbar; set => SetLayoutInput(ref _scrollbar, value); }

    /// <summary>Moves the content <paramref name="pixels"/> further down (up when negative), as the wheel does.</summary>
    public void ScrollBy(float pixels)
    {
        if (Content is not { IsDestroyed: false } content || Scrollbar is not { IsDestroyed: false } bar) return;
        var hidden = content.Size.Y - Rect.ScreenRect.Height;
        if (hidden > 0f) bar.Value -= pixels / hidden;
    }

    internal void Arrange(Rect viewport)
    {
        var content = Content;
        if (content is null || content.IsDestroyed) return;
        var height = content.Size.Y;
        var hidden = MathF.Max(0f, height - viewport.Height);
        var bar = Scrollbar is { IsDestroyed: false } s ? s : null;
        var value = bar?.Value ?? 1f;
        content.AnchorMin = new(content.AnchorMin.X, 0f);
        content.AnchorMax = new(content.AnchorMax.X, 0f);
        content.Pivot = new(content.Pivot.X, 0f);
        content.Position = new(content.Position.X, -(1f - value) * hidden);
        if (bar is not null) bar.HandleSize = height > viewport.Height ? viewport.Height / height : 1f;
    }

    internal override void Attached() => World.Ui.LayoutChanged();
    internal override void EnabledChanged() => World.Ui.LayoutChanged();
}
