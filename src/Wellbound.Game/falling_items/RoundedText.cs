using System.Globalization;

namespace Wellbound.FallingItems;

/// <summary>
/// A fixed prefix followed by a number rounded to a whole one, halves away from zero (the custom format "0").
/// The number is formatted into a buffer on the stack and the text rebuilt only when it reads differently,
/// so a countdown shown every frame makes a new string once a second.
/// </summary>
internal sealed class RoundedText
{
    private const string WholeNumber = "0";

    private readonly string _prefix;
    private string? _text;

    public RoundedText(string prefix) => _prefix = prefix;

    public string For(float value)
    {
        // Just past zero the custom format would print "-0"; the nearest whole number there is plain 0.
        if (value > -0.5f && value <= 0f) value = 0f;
        Span<char> digits = stackalloc char[64];
        if (!value.TryFormat(digits, out var length, WholeNumber, CultureInfo.InvariantCulture))
            return _text = _prefix + value.ToString(WholeNumber, CultureInfo.InvariantCulture);
        var shown = digits[..length];
        if (_text is null || !shown.SequenceEqual(_text.AsSpan(_prefix.Length))) _text = _prefix + new string(shown);
        return _text;
    }
}
