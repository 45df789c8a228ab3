using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Gui;

/// <summary>The look of one kind of GUI control. Colours are 0xRRGGBBAA; a clear colour is not drawn.</summary>
public sealed class GuiStyle
{
    public GuiStyle()
    {
    }

    public GuiStyle(GuiStyle other)
    {
        FontSize = other.FontSize;
        TextColor = other.TextColor;
        Background = other.Background;
        ActiveBackground = other.ActiveBackground;
        Border = other.Border;
        Padding = other.Padding;
        Alignment = other.Alignment;
        VerticalAlignment = other.VerticalAlignment;
        WordWrap = other.WordWrap;
    }

    public int FontSize { get; set; } = TextMetrics.BaseSize;
    public uint TextColor { get; set; } = UiColor.White;
    public uint Background { get; set; } = UiColor.Clear;

    /// <summary>The background of a button while pressed, or of a text field while it has the focus (clear: the usual one).</summary>
    public uint ActiveBackground { get; set; } = UiColor.Clear;

    public uint Border { get; set; } = UiColor.Clear;

    /// <summary>Space between the control's edge and its text (or, for an area, its contents), in pixels.</summary>
    public float Padding { get; set; }

    public HorizontalAlignment Alignment { get; set; }
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;
    public bool WordWrap { get; set; }
}
