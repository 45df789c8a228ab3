using System.Numerics;

namespace Wellbound.Platform.Ui;

/// <summary>
/// A track (the object's rectangle) with a handle whose place shows <see cref="Value"/> and whose length is
/// <see cref="HandleSize"/> of the track. Pressing the handle drags it; pressing the track elsewhere
/// brings the handle's centre to the pointer and drags from there.
/// </summary>
public sealed class Scrollbar : UiWidget
{
    private float _value;
    private float _handleSize = 0.2f;
    private float _grab;

    public ScrollbarDirection Direction { get; set; }
    public bool Interactable { get; set; } = true;
    public Action<float>? OnValueChanged { get; set; }

    public string? HandleSprite { get; set; }
    public uint HandleColor { get; set; } = 0xC8C8C8FF;

    /// <summary>Setting a different value calls <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _value) return;
            _value = v;
            LayoutInputChanged();
            OnValueChanged?.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(float value) => SetLayoutInput(ref _value, Math.Clamp(value, 0f, 1f));

    /// <summary>Set by the scroll view that the scrollbar serves, from what of its content fits.</summary>
    public float HandleSize
    {
        get => _handleSize;
        set => SetLayoutInput(ref _handleSize, Math.Clamp(value, 0f, 1f));
    }

    public Rect HandleRect => HandleIn(Rect.ScreenRect);

    internal bool Usable => IsActive && Interactable;

    internal Rect HandleIn(Rect track)
    {
        if (Direction == ScrollbarDirection.LeftToRight)
        {
            var length = track.Width * _handleSize;
            return new Rect(track.X + _value * (track.Width - length), track.Y, length, track.Height);
        }
        var height = track.Height * _handleSize;
        return new Rect(track.X, track.Y + (1f - _value) * (track.Height - height), track.Width, height);
    }

    internal void BeginDrag(Rect track, Vector2 pointer)
    {
        var handle = HandleIn(track);
        _grab = handle.Contains(pointer) ? Along(pointer) - Along(handle) : LengthOf(handle) / 2f;
        DragTo(track, pointer);
    }

    internal void DragTo(Rect track, Vector2 pointer)
    {
        var travel = LengthOf(track) - LengthOf(HandleIn(track));
        if (travel <= 0f) return;
        var fraction = (Along(pointer) - _grab - Along(track)) / travel;
        Value = Direction == ScrollbarDirection.LeftToRight ? fraction : 1f - fraction;
    }

    private float Along(Vector2 point) => Direction == ScrollbarDirection.LeftToRight ? point.X : point.Y;
    private float Along(Rect r) => Direction == ScrollbarDirection.LeftToRight ? r.X : r.Y;
    private float LengthOf(Rect r) => Direction == ScrollbarDirection.LeftToRight ? r.Width : r.Height;
}
