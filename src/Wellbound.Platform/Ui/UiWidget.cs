using Wellbound.Platform.Core;

namespace Wellbound.Platform.Ui;

/// <summary>A widget lives on an object with a <see cref="UiRect"/> and draws or reacts inside it.</summary>
public abstract class UiWidget : Component
{
    private UiRect? _rect;

    public UiRect Rect => _rect ??= Get<UiRect>()
        ?? throw new InvalidOperationException($"{GetType().Name} on {Object.Name} needs a UiRect on the same object");

    /// <summary>For the setters of what the layout pass reads; a widget not on a live object is in no layout.</summary>
    private protected void LayoutInputChanged()
    {
        if (!IsDestroyed) World.Ui.LayoutChanged();
    }

    private protected void SetLayoutInput(ref float field, float value)
    {
        if (LayoutValue.Same(field, value)) return;
        field = value;
        LayoutInputChanged();
    }

    private protected void SetLayoutInput(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        LayoutInputChanged();
    }

    private protected void SetLayoutInput(ref UiPadding field, UiPadding value)
    {
        if (LayoutValue.Same(field, value)) return;
        field = value;
        LayoutInputChanged();
    }

    private protected void SetLayoutInput<T>(ref T? field, T? value) where T : class
    {
        if (ReferenceEquals(field, value)) return;
        field = value;
        LayoutInputChanged();
    }
}
