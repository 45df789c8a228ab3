using System.Numerics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Platform.Ui;

/// <summary>
/// Shows the chosen option in its rectangle. A click opens the list of options below it (above it when
/// there is no room below), drawn over everything; the next press either lands on an option, whose click
/// picks it, or anywhere else, which closes the list and goes no further.
/// </summary>
public sealed class Dropdown : UiWidget
{
    private int _value;

    public List<string> Options { get; set; } = new();
    public bool Interactable { get; set; } = true;
    public Action<int>? OnValueChanged { get; set; }

    public int FontSize { get; set; } = TextMetrics.BaseSize;
    public uint TextColor { get; set; } = UiColor.White;
    public uint ListColor { get; set; } = 0x202830FF;
    public uint HighlightColor { get; set; } = 0x50607080;
    public float TextPadding { get; set; } = 6f;

    public bool IsOpen { get; private set; }

    /// <summary>The index of the chosen option; setting a different one calls <see cref="OnValueChanged"/>.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var v = Clamp(value);
            if (v == _value) return;
            _value = v;
            OnValueChanged?.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int value) => _value = Clamp(value);

    public string CaptionText => _value >= 0 && _value < Options.Count ? Options[_value] : "";

    public void Show()
    {
        if (IsOpen || !IsActive) return;
        IsOpen = true;
        World.Ui.DropdownOpened(this);
    }

    public void Hide()
    {
        if (!IsOpen) return;
        IsOpen = false;
        World.Ui.DropdownClosed(this);
    }

    /// <summary>Where option <paramref name="index"/> is drawn while the list is open: one row the size of the dropdown each.</summary>
    public Rect OptionRect(int index)
    {
        var own = Rect.ScreenRect;
        var listHeight = own.Height * Options.Count;
        var top = own.Bottom + listHeight <= Camera.ScreenHeight ? own.Bottom : own.Y - listHeight;
        return new Rect(own.X, top + index * own.Height, own.Width, own.Height);
    }

    internal int OptionAt(Vector2 point)
    {
        for (var i = 0; i < Options.Count; i++)
            if (OptionRect(i).Contains(point)) return i;
        return -1;
    }

    internal bool Usable => IsActive && Interactable;

    private int Clamp(int value) => Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);

    internal override void ActivityChanged(bool active)
    {
        if (!active) Hide();
    }
}
