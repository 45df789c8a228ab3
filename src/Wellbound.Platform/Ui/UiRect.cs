using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Ui;

/// <summary>
/// The rectangle of a UI object on the 1280 × 720 screen, placed in the rectangle of its nearest ancestor
/// that has one (or the whole screen). The anchors pick a span of the parent (fractions, (0, 0) top-left);
/// the object's width is that span's width plus <see cref="Size"/>.X, so with equal anchors Size is simply
/// the size. <see cref="Position"/> is the offset of the pivot from the point of the span at the pivot's
/// fractions. The object's scale shrinks or grows it (and everything inside) about its pivot.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin;
    private Vector2 _anchorMax;
    private Vector2 _pivot;
    private Vector2 _position;
    private Vector2 _size;
    private int _sortOrder;

    // Every setter tells the interface that its layout may be out of date, so no caller can forget to.
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 Position { get => _position; set => Set(ref _position, value); }
    public Vector2 Size { get => _size; set => Set(ref _size, value); }

    /// <summary>Among rectangles without a UI parent: higher draws above; equal ones in creation order.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            LayoutInputChanged();
        }
    }

    /// <summary>
    /// While it is shown, the keys' focus stays among the widgets inside the last drawn such rectangle: a
    /// panel without a shade keeps the menu behind it out of the keys' reach.
    /// </summary>
    public bool HoldsFocus { get; set; }

    /// <summary>Where the rectangle is on screen now, after the layouts last applied.</summary>
    public Rect ScreenRect => Frame().Screen;

    /// <summary>A fixed-size rectangle whose pivot (by default the anchor itself) sits at an offset from the anchor.</summary>
    public static UiRect At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) => new()
    {
        AnchorMin = anchor,
        AnchorMax = anchor,
        Pivot = pivot ?? anchor,
        Position = position,
        Size = size,
    };

    /// <summary>A rectangle at a place measured from its parent's top-left corner.</summary>
    public static UiRect TopLeft(float x, float y, float width, float height) =>
        At(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A rectangle that fills its parent, less <paramref name="inset"/> on every side.</summary>
    public static UiRect Stretch(float inset = 0f) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        Pivot = UiAnchor.Center,
        Size = new Vector2(-2f * inset, -2f * inset),
    };

    /// <summary>The rectangle in the parent's unscaled space, given the parent's rectangle there.</summary>
    internal Rect LocalIn(Rect parent)
    {
        var width = (AnchorMax.X - AnchorMin.X) * parent.Width + Size.X;
        var height = (AnchorMax.Y - AnchorMin.Y) * parent.Height + Size.Y;
        var pivot = PivotPoint(parent);
        return new Rect(pivot.X - Pivot.X * width, pivot.Y - Pivot.Y * height, width, height);
    }

    internal UiFrame FrameIn(in UiFrame parent)
    {
        var local = LocalIn(parent.Local);
        var pivot = PivotPoint(parent.Local);
        var own = new Vector2(Object.LocalScale.X, Object.LocalScale.Y);
        var scale = parent.Scale * own;
        var offset = parent.Offset + parent.Scale * pivot * (Vector2.One - own);
        return new UiFrame(local, offset, scale);
    }

    internal UiFrame Frame()
    {
        var parent = ParentRect(Object);
        return FrameIn(parent is null ? UiFrame.WholeScreen : parent.Frame());
    }

    /// <summary>The rectangle of the nearest ancestor of the object that has one.</summary>
    internal static UiRect? ParentRect(SceneObject obj)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            var rect = p.Get<UiRect>();
            if (rect is not null) return rect;
        }
        return null;
    }

    private Vector2 PivotPoint(Rect parent) => new(
        parent.X + Lerp(AnchorMin.X, AnchorMax.X, Pivot.X) * parent.Width + Position.X,
        parent.Y + Lerp(AnchorMin.Y, AnchorMax.Y, Pivot.Y) * parent.Height + Position.Y);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (LayoutValue.Same(field, value)) return;
        field = value;
        LayoutInputChanged();
    }

    /// <summary>A rectangle not on a live object is in no layout until it is attached or registered again, which say so themselves.</summary>
    private void LayoutInputChanged()
    {
        if (!IsDestroyed) World.Ui.LayoutChanged();
    }

    internal override void Attached()
    {
        Object.HasUiRect = true;
        World.Ui.LayoutChanged();
    }

    internal override void EnabledChanged() => World.Ui.LayoutChanged();
    // Even a hidden one: a scroll view whose scrollbar is gone shows the top of its content.
    internal override void Removed() => World.Ui.LayoutChanged();

    internal override void ActivityChanged(bool active)
    {
        if (active) World.Ui.Register(this);
        else World.Ui.Unregister(this);
    }
}
