using System.Globalization;
using System.Text;

namespace Wellbound.Leaderboard;

/// <summary>
/// Which player names the board takes, shared by the game's name form and the service. A name is first
/// put in one form (NFKC, trimmed), so that full-width and other compatibility forms read as the letters
/// they show; two names are one name when their <see cref="Key"/>s are equal (that form with case folded).
/// A name is one field of one row of the list text and one segment of an address, so it holds no "|" or
/// "/", no line break, no control, formatting or blank-looking character, and is not "." or "..". It has
/// at least one visible character, at most <see cref="MaxLength"/> characters, no character carrying more
/// than <see cref="MaxMarks"/> combining marks once decomposed, and does not mix Latin, Greek and
/// Cyrillic letters, whose look-alikes would pass for another player's name.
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
    public const string Dots = "A name cannot be . or .. alone.";
    public const string MixedScripts = "A name cannot mix Latin, Greek and Cyrillic letters.";

    /// <summary>Every reason <see cref="Problem"/> gives.</summary>
    public static readonly IReadOnlyList<string> Reasons = new[] { Empty, TooLong, Separator, Invisible, StackedMarks, Dots, MixedScripts };

    /// <summary>Raised whenever <see cref="Key"/> changes, so that stored names are compared anew.</summary>
    public const int KeyVersion = 2;

    /// <summary>The start of the service's answer to a refused name; the reason follows on the same line.</summary>
    public const string RefusalPrefix = "name refused: ";

    /// <summary>The one form a name is kept and shown in.</summary>
    public static string Normalize(string name)
    {
        var composed = name.IsNormalized(NormalizationForm.FormKC) ? name : name.Normalize(NormalizationForm.FormKC);
        return composed.Trim();
    }

    /// <summary>What two names are compared by: the kept form with case folded.</summary>
    public static string Key(string name)
    {
        var folded = Normalize(name).ToUpperInvariant().ToLowerInvariant();
        return folded.IsNormalized(NormalizationForm.FormKC) ? folded : folded.Normalize(NormalizationForm.FormKC);
    }

    /// <summary>Why the board never takes <paramref name="normalized"/>, or null when it does.</summary>
    public static string? Problem(string normalized) => normalized.Length > MaxLength ? TooLong : Problem(normalized, normalized.Length);

    /// <summary>The rule with a limit of its own (a level's title): past it the answer is <see cref="TooLong"/>, so such a caller checks its length first.</summary>
    public static string? Problem(string normalized, int maxLength)
    {
        if (normalized.Length > maxLength) return TooLong;
        if (normalized is "." or "..") return Dots;
        var visible = false;
        var scripts = NameScripts.None;
        foreach (var rune in normalized.EnumerateRunes())
        {
            if (rune.Value is '|' or '/') return Separator;
            if (IsHidden(rune)) return Invisible;
            if (!IsMark(rune) && !Rune.IsWhiteSpace(rune)) visible = true;
            if (Rune.IsLetter(rune)) scripts |= NameScriptTable.Of(rune.Value);
        }
        if (!visible) return Empty;
        if (StacksMarks(normalized)) return StackedMarks;
        return NameScriptTable.Mixes(scripts) ? MixedScripts : null;
    }

    /// <summary>True when the board takes the name as it is: already in its one form, and within the rule.</summary>
    public static bool IsAcceptable(string name) => Normalize(name) == name && Problem(name) is null;

    // Composition folds a mark into its letter, so marks are counted on the decomposed form.
    private static bool StacksMarks(string name)
    {
        var marks = 0;
        foreach (var rune in name.Normalize(NormalizationForm.FormD).EnumerateRunes())
        {
            marks = IsMark(rune) ? marks + 1 : 0;
            if (marks > MaxMarks) return true;
        }
        return false;
    }

    private static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator
        || NameScriptTable.IsBlank(rune.Value);

    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
