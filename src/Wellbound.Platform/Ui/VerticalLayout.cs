namespace Wellbound.Platform.Ui;

/// <summary>
/// Stacks the shown children that have a rectangle from the top down, each as tall as its own
/// <see cref="UiRect.Size"/>.Y, <see cref="Spacing"/> apart inside <see cref="Padding"/>. It pins the
/// children's vertical anchors to its top edge and, with <see cref="ExpandChildWidth"/>, stretches them
/// across its width. With <see cref="ContentSizeFit"/> it makes itself exactly as tall as the stack.
/// </summary>
public sealed class VerticalLayout : UiWidget
{
    private float _spacing;
    private UiPadding _padding;
    private bool _expandChildWidth = true;
    private bool _contentSizeFit;

    public float Spacing { get => _spacing; set => SetLayoutInput(ref _spacing, value); }
    public UiPadding Padding { get => _padding; set => SetLayoutInput(ref _padding, value); }
    public bool ExpandChildWidth { get => _expandChildWidth; set => SetLayoutInput(ref _expandChildWidth, value); }
    public bool ContentSizeFit { get => _contentSizeFit; set => SetLayoutInput(ref _contentSizeFit, value); }

    internal void Arrange(Rect parentLocal)
    {
        var pad = Padding;
        var y = pad.Top;
        var placed = 0;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var rect = children[i].Get<UiRect>();
            if (rect is null || !rect.IsActive) continue;
            if (placed > 0) y += Spacing;
            Place(rect, y, pad);
            y += rect.Size.Y;
            placed++;
        }
        if (!ContentSizeFit) return;
        var own = Rect;
        var height = y + pad.Bottom;
        own.Size = new(own.Size.X, height - (own.AnchorMax.Y - own.AnchorMin.Y) * parentLocal.Height);
    }

    private void Place(UiRect rect, float top, UiPadding pad)
    {
        var height = rect.Size.Y;
        if (ExpandChildWidth)
        {
            var sides = pad.Left + pad.Right;
            rect.AnchorMin = new(0f, 0f);
            rect.AnchorMax = new(1f, 0f);
            rect.Size = new(-sides, height);
            rect.Position = new(pad.Left - rect.Pivot.X * sides, top + rect.Pivot.Y * height);
            return;
        }
        rect.AnchorMin = new(rect.AnchorMin.X, 0f);
        rect.AnchorMax = new(rect.AnchorMax.X, 0f);
        rect.Position = new(rect.Position.X, top + rect.Pivot.Y * height);
    }

    internal override void Attached() => World.Ui.LayoutChanged();
    internal override void EnabledChanged() => World.Ui.LayoutChanged();
}
