/*
 * Pins how a player name is normalised, judged, compared and checked in the form. Normalize brings
 * text to one form, Problem takes text already in that form and returns null or the reason for
 * refusing it, and Key gives the value by which two names count as the same. NameCheck works on
 * raw typed text and must agree with Problem on what would be sent.
 */
using Wellbound.Leaderboard;

namespace Wellbound.Tests.Leaderboard;

public class PlayerNameRuleTests
{
    /// <summary>
    /// Outer white space goes, including tabs and no-break spaces, and the rest comes out as
    /// Unicode's NFKC form has it: e plus a combining acute becomes one letter, full-width letters
    /// become ASCII, and the Angstrom sign becomes the letter.
    /// </summary>
    [Theory]
    [InlineData("Ram1234", "Ram1234")]
    [InlineData("  bob \t", "bob")]
    [InlineData("\u00a0bob\u00a0", "bob")]
    [InlineData("Rene\u0301e", "Ren\u00e9e")]
    [InlineData("Ren\u00e9e", "Ren\u00e9e")]
    [InlineData("\uff22\uff4f\uff42", "Bob")]
    [InlineData("\u212bngstr\u00f6m", "\u00c5ngstr\u00f6m")]
    public void Names_that_look_alike_come_to_one_form(string name, string normalized)
    {
        Assert.Equal(normalized, PlayerNameRule.Normalize(name));
    }

    /// <summary>
    /// Rows sit on both sides of each limit: 32 characters pass and 33 fail; two combining marks on
    /// a letter pass and three fail. Marks inside a composed letter count too: U+1EA7 carries two,
    /// so one more is refused. "." and ".." are refused because URL handling drops such path
    /// segments, while "..." is an ordinary name. The Hangul fillers and the blank Braille pattern
    /// are letters or symbols to Unicode, so a test for control and format characters alone would
    /// miss them.
    /// </summary>
    [Theory]
    [InlineData("Ram1234", null)]
    [InlineData("J\u00f6rg", null)]
    [InlineData("\u0938\u0940\u0924\u093e", null)]
    [InlineData("\U0001F642\U0001F642", null)]
    [InlineData("Sita 3478", null)]
    [InlineData("x\u0301\u0302", null)]
    [InlineData("", PlayerNameRule.Empty)]
    [InlineData("\u0301\u0301", PlayerNameRule.Empty)]
    [InlineData("ThirtyTwoCharactersIsJustRight!!", null)]
    [InlineData("ThirtyThreeCharactersIsOneTooMany", PlayerNameRule.TooLong)]
    [InlineData("Ram|1234", PlayerNameRule.Separator)]
    [InlineData("Ram/1234", PlayerNameRule.Separator)]
    [InlineData("Ram\n1234", PlayerNameRule.Invisible)]
    [InlineData("Ram\u00851234", PlayerNameRule.Invisible)]
    [InlineData("Ram\u20281234", PlayerNameRule.Invisible)]
    [InlineData("Ram\u202e4321", PlayerNameRule.Invisible)]
    [InlineData("Ram\u200b", PlayerNameRule.Invisible)]
    [InlineData("x\u0301\u0302\u0303", PlayerNameRule.StackedMarks)]
    [InlineData("\u00e0\u0301\u0302", PlayerNameRule.StackedMarks)]
    [InlineData("\u1ea7\u0301", PlayerNameRule.StackedMarks)]
    [InlineData("\u1ea7", null)]
    [InlineData(".", PlayerNameRule.Dots)]
    [InlineData("..", PlayerNameRule.Dots)]
    [InlineData("...", null)]
    [InlineData("\u3164", PlayerNameRule.Invisible)]
    [InlineData("\u115f", PlayerNameRule.Invisible)]
    [InlineData("\u1160", PlayerNameRule.Invisible)]
    [InlineData("\uffa0", PlayerNameRule.Invisible)]
    [InlineData("\u2800", PlayerNameRule.Invisible)]
    [InlineData("Bob\u3164", PlayerNameRule.Invisible)]
    [InlineData("\u0412\u043eb", PlayerNameRule.MixedScripts)]
    [InlineData("B\u03bfb", PlayerNameRule.MixedScripts)]
    [InlineData("\u0392\u043e\u0431", PlayerNameRule.MixedScripts)]
    [InlineData("Bob \u0411\u043e\u0431", PlayerNameRule.MixedScripts)]
    [InlineData("\u0412\u043e\u043b\u044f1234", null)]
    [InlineData("\u03a3\u03af\u03c3\u03c5\u03c6\u03bf\u03c2", null)]
    [InlineData("\u00c5ngstr\u00f6m", null)]
    [InlineData("\u0938\u0940\u0924\u093eBob", null)]
    [InlineData("Zalgo\u0300\u0301\u0302\u0303\u0304\u0305\u0306\u0307\u0308\u0309\u030a\u030b\u030c\u030d\u030e\u030f\u0310\u0311\u0312\u0313", PlayerNameRule.StackedMarks)]
    public void A_name_in_its_one_form_is_taken_or_refused_with_the_reason(string normalized, string? problem)
    {
        // Latin, Greek and Cyrillic may not meet in one name, even in separate words, since their
        // letters look alike. Digits go with any of them, and Devanagari beside Latin is accepted.
        Assert.Equal(problem, PlayerNameRule.Problem(normalized));
    }

    [Theory]
    [InlineData("Bob", "BOB", true)]
    [InlineData("Bob", "\uff22\uff4f\uff42", true)]
    [InlineData("Bob", " bob ", true)]
    [InlineData("\u03a3\u0399\u03a3", "\u03c3\u03b9\u03c2", true)]
    [InlineData("J\u00f6rg", "JO\u0308RG", true)]
    [InlineData("Bob", "\u0412\u043eb", false)]
    [InlineData("Bob", "Bob1", false)]
    public void Names_are_compared_in_their_kept_form_with_case_folded(string one, string other, bool equal)
    {
        // Lower-casing alone would not do: capital sigma becomes the medial form, while the typed
        // word ends in the final one. Look-alikes from another script keep different keys.
        Assert.Equal(equal, PlayerNameRule.Key(one) == PlayerNameRule.Key(other));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("\u00a0\u00a0", "")]
    [InlineData("||//", "")]
    [InlineData("Ram/12|34", "Ram1234")]
    public void The_form_checks_what_would_be_sent(string typed, string sent)
    {
        var check = new NameCheck();

        // Separators are dropped from the typed text before it is judged, so "Ram/12|34" passes as
        // "Ram1234" and "||//" is refused as empty. Check must run before Problem is read, which
        // holds its latest result.
        Assert.Equal(PlayerNameRule.Problem(sent), check.Check(typed));
        Assert.Equal(sent.Length == 0 ? PlayerNameRule.Empty : null, check.Problem);
    }
}
