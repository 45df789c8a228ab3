namespace Wellbound.Platform.Ui;

/// <summary>Text drawn in the object's rectangle with the built-in font (sizes that are multiples of 10 stay crisp).</summary>
public sealed class TextWidget : UiWidget
{
    public string Text { get; set; } = "";
    public int FontSize { get; set; } = TextMetrics.BaseSize;
    public uint Color { get; set; } = UiColor.White;
    public HorizontalAlignment Alignment { get; set; }
    public VerticalAlignment VerticalAlignment { get; set; }

    /// <summary>Breaks lines at spaces to stay within the rectangle's width (see <see cref="TextMetrics.WrapLine"/>).</summary>
    public bool WordWrap { get; set; }
}
