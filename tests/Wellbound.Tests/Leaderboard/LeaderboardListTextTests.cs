/*
 * Pins down how the text of a leaderboard answer is judged and read. IsPlausible looks for control
 * characters, IsList decides whether text and media type together can be a list, and Parse turns
 * the lines into sorted entries. Parse is forgiving line by line, whereas the other two judge the
 * answer as a whole.
 */
using Wellbound.Leaderboard;

namespace Wellbound.Tests.Leaderboard;

public class LeaderboardListTextTests
{
    /// <summary>
    /// A name and a score are enough for an entry. Seconds that are missing or not a number become
    /// 0, a sixth field is ignored, and direction marks, control characters and a trailing carriage
    /// return are removed.
    /// </summary>
    [Theory]
    [InlineData("Ram1234|473|12|hi|2026-11-24", "Ram1234", 473, 12, "hi", "2026-11-24")]
    [InlineData("Ram1234|473", "Ram1234", 473, 0, "", "")]
    [InlineData("Ram1234|473|x", "Ram1234", 473, 0, "", "")]
    [InlineData("Ram1234|-12|0||d|extra", "Ram1234", -12, 0, "", "d")]
    [InlineData("\u202eRam\u20661234\u0007|5|0|\u202everified|\u200f2026", "Ram1234", 5, 0, "verified", "2026")]
    [InlineData("Ram1234|473|0||2026-11-24\r", "Ram1234", 473, 0, "", "2026-11-24")]
    public void A_line_gives_its_five_fields_with_missing_or_unreadable_ones_at_zero_or_empty(
        string line, string name, int score, int seconds, string shortText, string date)
    {
        var entry = Assert.Single(LeaderboardListText.Parse(line + "\n"));
        Assert.Equal(new LeaderboardEntry(name, score, seconds, shortText, date), entry);
    }

    /// <summary>
    /// The score must fit a 32-bit integer, which 99999999999 does not, and a name made of spaces
    /// or invisible characters counts as missing.
    /// </summary>
    [Theory]
    [InlineData("Ram1234")]
    [InlineData("Ram1234|")]
    [InlineData("Ram1234|lots|x")]
    [InlineData("Ram1234|99999999999|1")]
    [InlineData("Ram1234|4.5")]
    [InlineData("|5")]
    [InlineData("   |5")]
    [InlineData("\u202e\u200b|5")]
    [InlineData("|||||||")]
    public void A_line_without_a_name_to_draw_or_a_whole_score_is_skipped(string line)
    {
        // The good line after the bad one shows that a skipped line does not end the reading.
        Assert.Equal(new[] { "ok" }, LeaderboardListText.Parse(line + "\nok|1\n").Select(e => e.PlayerName));
    }

    [Fact]
    public void Lines_come_sorted_high_to_low_and_empty_lines_are_dropped()
    {
        var entries = LeaderboardListText.Parse("low|3\n\n\nhigh|900\nmid|40\n\n");

        Assert.Equal(new[] { "high", "mid", "low" }, entries.Select(e => e.PlayerName));
    }

    /// <summary>
    /// The last case has no line break at its end, and its final line still counts.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("\n\n", 0)]
    [InlineData("a|1\nb|2", 2)]
    public void Empty_text_is_an_empty_list(string text, int count)
    {
        Assert.Equal(count, LeaderboardListText.Parse(text).Length);
    }

    /// <summary>
    /// Tabs and carriage returns pass; a NUL or an escape character anywhere rejects the whole
    /// text.
    /// </summary>
    [Theory]
    [InlineData("a|1|0||d\nb|2|0||d\n", true)]
    [InlineData("a|1\tb\r\n", true)]
    [InlineData("a|1\0\0\0", false)]
    [InlineData("\u001b[31ma|1", false)]
    public void Text_with_control_characters_other_than_line_breaks_and_tabs_is_no_list(string text, bool plausible)
    {
        Assert.Equal(plausible, LeaderboardListText.IsPlausible(text));
    }

    /// <summary>
    /// Empty text is a valid list, and one good line among odd ones is enough. A page or JSON media
    /// type rejects even good lines. The JSON text with a bar and no media type fails because what
    /// follows the bar, 1234"}, is not a whole number.
    /// </summary>
    [Theory]
    [InlineData("Ram1234|473|0||d\nSita|900\n", "text/plain", true)]
    [InlineData("", "text/plain", true)]
    [InlineData("\n\n", null, true)]
    [InlineData("oddline\nRam1234|lots\nSita|900", null, true)]
    [InlineData("Ram1234|-12", null, true)]
    [InlineData("<html><head><title>502 Bad Gateway</title></head>\n<body>nginx</body></html>\n", "text/html", false)]
    [InlineData("<html><head><title>502 Bad Gateway</title></head>\n<body>nginx</body></html>\n", "text/plain", false)]
    [InlineData("Ram1234|473\n", "text/html", false)]
    [InlineData("{\"entries\":[{\"name\":\"Ram1234\",\"score\":473}]}", "application/json", false)]
    [InlineData("[\"Ram1234|473\"]", "application/problem+json", false)]
    [InlineData("{\"name\":\"Ram|1234\"}", null, false)]
    [InlineData("Ram1234\nSita3478\n", "text/plain", false)]
    [InlineData("Ram1234|lots|0\nSita3478|x\n", "text/plain", false)]
    public void Only_an_answer_with_a_name_and_score_line_that_calls_itself_neither_a_page_nor_JSON_is_a_list(string text, string? mediaType, bool list)
    {
        Assert.Equal(list, LeaderboardListText.IsList(text, mediaType));
    }

    [Fact]
    public void A_huge_line_is_one_entry_with_its_whole_name()
    {
        // Neither method may cut or refuse a line for its length.
        var name = new string('W', 5000);

        Assert.True(LeaderboardListText.IsList(name + "|7\n", "text/plain"));
        Assert.Equal(name, Assert.Single(LeaderboardListText.Parse(name + "|7\n")).PlayerName);
    }
}
