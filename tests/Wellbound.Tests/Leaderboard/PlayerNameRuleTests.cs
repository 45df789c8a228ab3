/*
 * Checks the rule for player names in the two steps it is used in. Normalize brings a name to one
 * form, and Problem then judges that form, giving null for a good name or else the reason for
 * refusal. NameCheck, behind the name form, is held to the same rule on the name as it would be
 * sent.
 */
using Wellbound.Leaderboard;

namespace Wellbound.Tests.Leaderboard;

public class PlayerNameRuleTests
{
    [Theory]
    [InlineData("Ram1234", "Ram1234")]
    [InlineData("  bob \t", "bob")]
    [InlineData("\u00a0bob\u00a0", "bob")]
    [InlineData("Rene\u0301e", "Ren\u00e9e")]
    [InlineData("Ren\u00e9e", "Ren\u00e9e")]
    public void Names_that_look_alike_come_to_one_form(string name, string normalized)
    {
        Assert.Equal(normalized, PlayerNameRule.Normalize(name));
    }

    /// <summary>
    /// The limits are tested on both sides: 32 characters pass and 33 don't, two marks on a letter
    /// pass and three don't. Marks without a letter count as empty. The last name has 25
    /// characters, so it is refused for its marks and not for its length.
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
    [InlineData("Zalgo\u0300\u0301\u0302\u0303\u0304\u0305\u0306\u0307\u0308\u0309\u030a\u030b\u030c\u030d\u030e\u030f\u0310\u0311\u0312\u0313", PlayerNameRule.StackedMarks)]
    public void A_name_in_its_one_form_is_taken_or_refused_with_the_reason(string normalized, string? problem)
    {
        Assert.Equal(problem, PlayerNameRule.Problem(normalized));
    }

    /// <summary>
    /// The form drops separators before judging: Ram/12|34 passes as Ram1234, while a name of
    /// separators alone ends up empty.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("\u00a0\u00a0", "")]
    [InlineData("||//", "")]
    [InlineData("Ram/12|34", "Ram1234")]
    public void The_form_checks_what_would_be_sent(string typed, string sent)
    {
        var check = new NameCheck();

        Assert.Equal(PlayerNameRule.Problem(sent), check.Check(typed));
        // Check also keeps its result in Problem, so both must agree.
        Assert.Equal(sent.Length == 0 ? PlayerNameRule.Empty : null, check.Problem);
    }
}
