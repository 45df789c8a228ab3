using System.Globalization;
using System.Text;

namespace Wellbound.Leaderboard;

/// <summary>
/// What of a text from the service may be drawn: no control character, no line or paragraph break and
/// no formatting character (bidi overrides and isolates among them, which would turn the rest of a row
/// or label around), and no half of a character.
/// </summary>
public static class UntrustedText
{
    public static string Drawable(string text)
    {
        if (IsDrawable(text)) return text;
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Drawable(rune)) kept.Append(rune.ToString());
        }
        return kept.ToString();
    }

    private static bool IsDrawable(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogate(text[i]) || !Drawable(new Rune(text[i]))) return false;
        }
        return true;
    }

    // A lone half of a character comes out of enumeration as the replacement character.
    private static bool Drawable(Rune rune) =>
        rune != Rune.ReplacementChar &&
        Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator);
}
