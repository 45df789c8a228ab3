namespace Wellbound.Platform.Ui;

/// <summary>Text drawn in the object's rectangle with the built-in font (sizes that are multiples of 10 stay crisp).</summary>
public sealed class TextWidget : UiWidget
{
    private string? _text = "";
    private char[]? _chars;
    private int _length;

    /// <summary>The text shown. After <see cref="SetFloat"/> it is made from the characters only when read.</summary>
    public string Text
    {
        get => _text ??= new string(_chars!, 0, _length);
        set => _text = value ?? "";
    }

    /// <summary>What the renderer draws: the text, or the characters of the last number shown.</summary>
    public ReadOnlyMemory<char> Characters => _text is not null ? _text.AsMemory() : _chars.AsMemory(0, _length);

    /// <summary>
    /// Shows the number as <see cref="TextFormat.Float(float)"/> writes it, into characters of the widget's own,
    /// so that a text that changes every frame builds no string.
    /// </summary>
    public void SetFloat(float value)
    {
        _chars ??= new char[TextFormat.LongestFloat];
        _length = TextFormat.Float(value, _chars);
        _text = null;
    }

    public int FontSize { get; set; } = TextMetrics.BaseSize;
    public uint Color { get; set; } = UiColor.White;
    public HorizontalAlignment Alignment { get; set; }
    public VerticalAlignment VerticalAlignment { get; set; }

    /// <summary>Breaks lines at spaces to stay within the rectangle's width (see <see cref="TextMetrics.WrapLine"/>).</summary>
    public bool WordWrap { get; set; }
}
