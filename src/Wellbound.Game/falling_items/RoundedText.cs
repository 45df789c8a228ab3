using Wellbound.Platform.Ui;

namespace Wellbound.FallingItems;

/// <summary>A fixed prefix followed by a number rounded to a whole one, halves away from zero (the custom format "0").</summary>
internal static class RoundedText
{
    private const string WholeNumber = "0";

    public static void Show(TextWidget text, string prefix, float value)
    {
        // Just past zero the custom format would print "-0"; the nearest whole number there is plain 0.
        if (value > -0.5f && value <= 0f) value = 0f;
        text.SetNumber(prefix, value, WholeNumber);
    }
}
