namespace Wellbound.Platform.Storage;

/// <summary>One stored value: its kind and the payload of that kind.</summary>
internal readonly struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public PreferenceKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string Text { get; }

    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value, 0f, "");
    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, 0, value, "");
    public static PreferenceValue OfText(string value) => new(PreferenceKind.Text, 0, 0f, value);

    /// <summary>Bit-for-bit equality, so rewriting a value already stored leaves the store clean.</summary>
    public bool SameAs(PreferenceValue other) =>
        Kind == other.Kind
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
