/*
 * Pins down the address to which a score is submitted: base address, code, "add-pipe", name and
 * score, in that order. All tests call SubmissionAddress.Build directly, with no server, and cover
 * the name's escaping, the joining to the base address and the settings that give no address.
 */
using Wellbound.Leaderboard;
using Wellbound.Tests.Physics;

namespace Wellbound.Tests.Leaderboard;

public class SubmissionAddressTests
{
    private const string Code = "Abc-123";

    /// <summary>
    /// Slashes and bars are removed first and the rest is escaped as UTF-8, so ö becomes %C3%B6. A
    /// name made only of them leaves an empty segment, seen as the double slash before 5.
    /// </summary>
    [Theory]
    [InlineData("Ram1234", 473, "http://lb.test/Abc-123/add-pipe/Ram1234/473")]
    [InlineData("Ram/12|34", 473, "http://lb.test/Abc-123/add-pipe/Ram1234/473")]
    [InlineData("//||", 5, "http://lb.test/Abc-123/add-pipe//5")]
    [InlineData("Sita 3478", -12, "http://lb.test/Abc-123/add-pipe/Sita%203478/-12")]
    [InlineData("a?b#c%d+e", 0, "http://lb.test/Abc-123/add-pipe/a%3Fb%23c%25d%2Be/0")]
    [InlineData("Jörg", 2147483647, "http://lb.test/Abc-123/add-pipe/J%C3%B6rg/2147483647")]
    [InlineData("a\nb", 1, "http://lb.test/Abc-123/add-pipe/a%0Ab/1")]
    public void The_name_loses_slashes_and_bars_and_is_escaped_for_the_path(string name, int score, string expected)
    {
        // AbsoluteUri keeps the escapes, whereas ToString would turn some, such as %20, back into
        // characters.
        Assert.Equal(expected, SubmissionAddress.Build("http://lb.test/", Code, name, score)!.AbsoluteUri);
    }

    /// <summary>
    /// A base path is kept whether or not it ends in a slash.
    /// </summary>
    [Theory]
    [InlineData("http://lb.test/board/", "http://lb.test/board/Abc-123/add-pipe/x/1")]
    [InlineData("http://lb.test/board", "http://lb.test/board/Abc-123/add-pipe/x/1")]
    [InlineData("https://lb.test:8443/", "https://lb.test:8443/Abc-123/add-pipe/x/1")]
    public void The_address_continues_the_base_address(string baseUrl, string expected)
    {
        Assert.Equal(expected, SubmissionAddress.Build(baseUrl, Code, "x", 1)!.AbsoluteUri);
    }

    /// <summary>
    /// Empty, without a scheme, with a scheme other than HTTP, and without a host: each gives null,
    /// not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("lb.test")]
    [InlineData("ftp://lb.test/")]
    [InlineData("http://")]
    public void Settings_that_make_no_HTTP_address_give_none(string baseUrl)
    {
        Assert.Null(SubmissionAddress.Build(baseUrl, Code, "x", 1));
    }
}
