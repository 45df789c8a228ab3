using System.Globalization;

namespace Wellbound.Platform.Ui;

/// <summary>Text drawn in the object's rectangle with the built-in font (sizes that are multiples of 10 stay crisp).</summary>
public sealed class TextWidget : UiWidget
{
    /// <summary>Room for any number after the prefix.</summary>
    private const int NumberRoom = 64;

    /// <summary>The longest number <see cref="TextFormat.Float(float, Span{char})"/> writes ("-1.234568E+38").</summary>
    private const int FloatRoom = 14;

    private string? _text = "";
    private char[] _chars = Array.Empty<char>();
    private int _length;

    /// <summary>The text shown. After one of the number setters it is made from the characters only when read.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set => _text = value ?? "";
    }

    /// <summary>What the renderer draws: the text, or the characters of the last number shown.</summary>
    public ReadOnlyMemory<char> Characters => _text is not null ? _text.AsMemory() : _chars.AsMemory(0, _length);

    // The number setters write into characters of the widget's own, so a text that changes every frame builds no string.

    /// <summary>Shows the number as <see cref="TextFormat.Float(float)"/> writes it.</summary>
    public void SetFloat(float value) => SetFloat("", value);

    /// <summary>Shows the prefix followed by the number as <see cref="TextFormat.Float(float)"/> writes it.</summary>
    public void SetFloat(string prefix, float value) => _length = prefix.Length + TextFormat.Float(value, Room(prefix));

    /// <summary>Shows the prefix followed by the whole number in plain decimal.</summary>
    public void SetNumber(string prefix, int value)
    {
        value.TryFormat(Room(prefix), out var written, default, CultureInfo.InvariantCulture);
        _length = prefix.Length + written;
    }

    /// <summary>Shows the prefix followed by the number in the given .NET number format.</summary>
    public void SetNumber(string prefix, float value, string format)
    {
        value.TryFormat(Room(prefix), out var written, format, CultureInfo.InvariantCulture);
        _length = prefix.Length + written;
    }

    /// <summary>
    /// Shows two numbers as <see cref="TextFormat.Float(float)"/> writes them, the separator between them and
    /// the suffix after: a progress such as "3 / 10".
    /// </summary>
    public void SetFloats(float first, string separator, float second, string suffix)
    {
        var room = 2 * FloatRoom + separator.Length + suffix.Length;
        if (_chars.Length < room) _chars = new char[Math.Max(room, NumberRoom)];
        var into = _chars.AsSpan();
        var length = TextFormat.Float(first, into);
        separator.CopyTo(into[length..]);
        length += separator.Length;
        length += TextFormat.Float(second, into[length..]);
        suffix.CopyTo(into[length..]);
        _length = length + suffix.Length;
        _text = null;
    }

    /// <summary>Makes the room the number setters will write into, so the first number shown allocates nothing.</summary>
    public void ReserveNumberRoom(string prefix)
    {
        if (_chars.Length < prefix.Length + NumberRoom) _chars = new char[prefix.Length + NumberRoom];
    }

    public int FontSize { get; set; } = TextMetrics.BaseSize;
    public uint Color { get; set; } = UiColor.White;
    public HorizontalAlignment Alignment { get; set; }
    public VerticalAlignment VerticalAlignment { get; set; }

    /// <summary>Breaks lines at spaces to stay within the rectangle's width (see <see cref="TextMetrics.WrapLine"/>).</summary>
    public bool WordWrap { get; set; }

    /// <summary>Writes the prefix into the characters and returns the room after it for the number.</summary>
    private Span<char> Room(string prefix)
    {
        ReserveNumberRoom(prefix);
        prefix.CopyTo(_chars);
        _text = null;
        return _chars.AsSpan(prefix.Length);
    }
}
