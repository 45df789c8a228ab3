using System.Globalization;
using System.Text;

namespace Wellbound.Leaderboard;

/// <summary>
/// Which player names the board takes, shared by the game's name form and the service. A name is first
/// put in one form (NFC, trimmed), so that names that look alike are one name. It is one field of one
/// row of the list text, so it holds no "|" or "/", no line break and no control or formatting character;
/// it has at least one visible character, at most <see cref="MaxLength"/> characters, and no character
/// carries more than <see cref="MaxMarks"/> combining marks.
/// </summary>
public static class PlayerNameRule
{
    public const int MaxLength = 32;
    public const int MaxMarks = 2;

    public const string Empty = "A name needs at least one letter, digit or sign.";
    public const string TooLong = "A name has at most 32 characters.";
    public const string Separator = "A name cannot hold | or /.";
    public const string Invisible = "A name cannot hold line breaks or invisible characters.";
    public const string StackedMarks = "A name cannot stack more than two accents on one letter.";

    /// <summary>The one form a name is kept and compared in.</summary>
    public static string Normalize(string name)
    {
        var composed = name.IsNormalized(NormalizationForm.FormC) ? name : name.Normalize(NormalizationForm.FormC);
        return composed.Trim();
    }

    /// <summary>Why the board never takes <paramref name="normalized"/>, or null when it does.</summary>
    public static string? Problem(string normalized)
    {
        if (normalized.Length > MaxLength) return TooLong;
        var visible = false;
        var marks = 0;
        foreach (var rune in normalized.EnumerateRunes())
        {
            if (rune.Value is '|' or '/') return Separator;
            var category = Rune.GetUnicodeCategory(rune);
            switch (category)
            {
                case UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                    or UnicodeCategory.ParagraphSeparator:
                    return Invisible;
                case UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark:
                    if (++marks > MaxMarks) return StackedMarks;
                    break;
                default:
                    marks = 0;
                    if (!Rune.IsWhiteSpace(rune)) visible = true;
                    break;
            }
        }
        return visible ? null : Empty;
    }

    /// <summary>True when the board takes the name as it is: already in its one form, and within the rule.</summary>
    public static bool IsAcceptable(string name) => Normalize(name) == name && Problem(name) is null;

    /// <summary>The start of the service's answer to a refused name; the reason follows on the same line.</summary>
    public const string RefusalPrefix = "name refused: ";
}
