using System.Globalization;

namespace Wellbound.Maps;

/// <summary>
/// One value a piece's legend line may give: its key, what it holds, the range it must lie in (for a text,
/// its length) and the value a line that leaves it out gets.
/// </summary>
public sealed record PieceProperty(string Key, PropertyKind Kind, float Min, float Max, float Default, string DefaultText, string Meaning)
{
    public static PieceProperty Number(string key, float min, float max, float fallback, string meaning) =>
        new(key, PropertyKind.Number, min, max, fallback, "", meaning);

    public static PieceProperty Whole(string key, int min, int max, int fallback, string meaning) =>
        new(key, PropertyKind.WholeNumber, min, max, fallback, "", meaning);

    public static PieceProperty Text(string key, int maxLength, string fallback, string meaning) =>
        new(key, PropertyKind.Text, 0, maxLength, 0, fallback, meaning);

    /// <summary>The default as a legend value is written.</summary>
    public string DefaultValue => Kind == PropertyKind.Text ? DefaultText : Default.ToString(CultureInfo.InvariantCulture);

    /// <summary>Why <paramref name="text"/> is not a value of this property; null when it is.</summary>
    public string? Problem(string text)
    {
        if (Kind == PropertyKind.Text)
        {
            if (text.Length > Max) return $"{Key} is {text.Length} characters long; at most {Max} fit";
            foreach (var c in text)
                if (char.IsControl(c) && c != '\n') return $"{Key} holds a control character (U+{(int)c:X4})";
            return null;
        }
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            return $"{Key}=\"{text}\" is not a number";
        if (Kind == PropertyKind.WholeNumber && value != MathF.Round(value)) return $"{Key}={text} is not a whole number";
        if (value < Min || value > Max) return $"{Key}={text} is out of range: {Range}";
        return null;
    }

    /// <summary>"0.5 to 20" for a number, "up to 40 characters" for a text.</summary>
    public string Range => Kind == PropertyKind.Text
        ? $"up to {Max.ToString(CultureInfo.InvariantCulture)} characters"
        : $"{Min.ToString(CultureInfo.InvariantCulture)} to {Max.ToString(CultureInfo.InvariantCulture)}";
}
