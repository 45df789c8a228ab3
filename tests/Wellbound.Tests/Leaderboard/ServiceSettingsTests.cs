using Microsoft.Extensions.Configuration;
using Wellbound.LeaderboardServer;
using Wellbound.Tests.Physics;

namespace Wellbound.Tests.Leaderboard;

public class ServiceSettingsTests
{
    private const string Private = "Abcdefghijklmnopqrstuv-wxyz0123456789ABCDEFG";
    private const string Public = "0123456789abcdef01234567";

    [Fact]
    public void New_codes_have_the_games_formats_and_are_fresh_each_time()
    {
        var privateCodes = Enumerable.Range(0, 20).Select(_ => NewCodes.PrivateCode()).ToArray();
        var publicCodes = Enumerable.Range(0, 20).Select(_ => NewCodes.PublicCode()).ToArray();

        Assert.All(privateCodes, c => Assert.Matches("^(?=[A-Za-z0-9-]{44}$)[A-Za-z0-9]+-[A-Za-z0-9]+$", c));
        Assert.All(publicCodes, c => Assert.Matches("^[0-9a-f]{24}$", c));
        Assert.Equal(20, privateCodes.Distinct().Count());
        Assert.Equal(20, publicCodes.Distinct().Count());
    }

    [Fact]
    public void The_new_codes_lines_set_both_variables()
    {
        var lines = NewCodes.AsEnvironmentLines().Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(2, lines.Length);
        Assert.StartsWith(ServerOptionsReader.PrivateCodeVariable + "=", lines[0]);
        Assert.StartsWith(ServerOptionsReader.PublicCodeVariable + "=", lines[1]);
    }

    [Theory]
    [InlineData(Private, true)]
    [InlineData(Private + "x", false)]
    [InlineData("Abcdefghijklmnopqrstuv-wxyz0123456789ABCDEF", false)]
    [InlineData("", false)]
    [InlineData("abcdefghijklmnopqrstuv-wxyz0123456789ABCDEFG", false)]
    public void A_code_matches_only_itself(string candidate, bool matches)
    {
        Assert.Equal(matches, new AccessCode(Private).Matches(candidate));
    }

    [Fact]
    public void Without_arguments_the_service_takes_its_defaults()
    {
        var options = Read(Array.Empty<string>(), Private, Public);

        Assert.Equal(Private, options.PrivateCode);
        Assert.Equal(Public, options.PublicCode);
        Assert.Equal("leaderboard.db", options.DatabasePath);
        Assert.Null(options.PostgresConnection);
        Assert.Equal(1000, options.ListLimit);
        Assert.Equal(60, options.RateLimitPerMinute);
        Assert.DoesNotContain(Private, options.ToString());
        Assert.DoesNotContain(Public, options.ToString());
    }

    [Fact]
    public void Arguments_set_the_storage_and_the_limits()
    {
        var options = Read(new[] { "--db", "/srv/board.db", "--postgres", "Host=db", "--list-limit", "50", "--rate-limit", "0" }, Private, Public);

        Assert.Equal("/srv/board.db", options.DatabasePath);
        Assert.Equal("Host=db", options.PostgresConnection);
        Assert.Equal(50, options.ListLimit);
        Assert.Equal(0, options.RateLimitPerMinute);
    }

    [Theory]
    [InlineData("", Public, "WELLBOUND_LEADERBOARD_PRIVATE_CODE is not set")]
    [InlineData(Private, "", "WELLBOUND_LEADERBOARD_PUBLIC_CODE is not set")]
    [InlineData("has/slash", Public, "WELLBOUND_LEADERBOARD_PRIVATE_CODE may hold only")]
    [InlineData(Public, Public, "must differ")]
    public void Missing_or_unusable_codes_stop_the_service_with_a_message_that_never_shows_them(string privateCode, string publicCode, string message)
    {
        var e = Assert.Throws<OptionsException>(() => Read(Array.Empty<string>(), privateCode, publicCode));

        Assert.Contains(message, e.Message);
        if (privateCode.Length > 0) Assert.DoesNotContain(privateCode, e.Message);
    }

    [Theory]
    [InlineData("--rate-limit", "-1")]
    [InlineData("--rate-limit", "many")]
    [InlineData("--list-limit", "0")]
    public void A_limit_that_is_no_count_stops_the_service(string name, string value)
    {
        Assert.Throws<OptionsException>(() => Read(new[] { name, value }, Private, Public));
    }

    [Fact]
    public async Task Started_without_codes_the_service_exits_with_2()
    {
        var saved = (Environment.GetEnvironmentVariable(ServerOptionsReader.PrivateCodeVariable), Environment.GetEnvironmentVariable(ServerOptionsReader.PublicCodeVariable));
        Environment.SetEnvironmentVariable(ServerOptionsReader.PrivateCodeVariable, null);
        Environment.SetEnvironmentVariable(ServerOptionsReader.PublicCodeVariable, null);
        try
        {
            Assert.Equal(2, await Program.Main(new[] { "--urls", "http://127.0.0.1:0" }));
        }
        finally
        {
            Environment.SetEnvironmentVariable(ServerOptionsReader.PrivateCodeVariable, saved.Item1);
            Environment.SetEnvironmentVariable(ServerOptionsReader.PublicCodeVariable, saved.Item2);
        }
    }

    private static LeaderboardServerOptions Read(string[] args, string privateCode, string publicCode)
    {
        var environment = new Dictionary<string, string>
        {
            [ServerOptionsReader.PrivateCodeVariable] = privateCode,
            [ServerOptionsReader.PublicCodeVariable] = publicCode,
        };
        return ServerOptionsReader.Read(new ConfigurationBuilder().AddCommandLine(args).Build(), n => environment.GetValueOrDefault(n));
    }
}
