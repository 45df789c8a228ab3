/*
 * Checks how the leaderboard service takes its settings, at two depths. Most tests go through
 * Read, which hands ServerOptionsReader a small dictionary in place of the process environment, so
 * they touch no global state. The tests of exit codes and messages go through RunAsync, which
 * calls Program.Main itself and therefore swaps the real environment variables and Console.Error
 * for the length of the call, then puts them back. What they look for is the exit code, the
 * wording of the message and that codes and passwords stay out of it.
 */
using System.Net;
using System.Net.Sockets;
using Wellbound.LeaderboardServer;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Physics;

namespace Wellbound.Tests.Leaderboard;

/// <summary>
/// Console.Out, Console.Error and the environment belong to the whole process. xUnit runs the tests
/// of one collection one after another, so sharing this collection keeps other tests that replace
/// the streams from mixing with these.
/// </summary>
[Collection(StandardStreams.Name)]
public class ServiceSettingsTests
{
    /// <summary>
    /// Has the shape a new private code must have: 22 letters, a hyphen and 21 more letters and
    /// digits, 44 characters together.
    /// </summary>
    private const string Private = "Abcdefghijklmnopqrstuv-wxyz0123456789ABCDEFG";
    /// <summary>
    /// 24 lower-case hexadecimal digits, the shape of a new public code.
    /// </summary>
    private const string Public = "0123456789abcdef01234567";

    [Fact]
    public void New_codes_have_the_games_formats_and_are_fresh_each_time()
    {
        var privateCodes = Enumerable.Range(0, 20).Select(_ => NewCodes.PrivateCode()).ToArray();
        var publicCodes = Enumerable.Range(0, 20).Select(_ => NewCodes.PublicCode()).ToArray();

        // The lookahead fixes the whole length at 44, and the rest asks for one hyphen with at
        // least one letter or digit on either side, so a code without a hyphen, with two, or with
        // one at an end fails.
        Assert.All(privateCodes, c => Assert.Matches("^(?=[A-Za-z0-9-]{44}$)[A-Za-z0-9]+-[A-Za-z0-9]+$", c));
        Assert.All(publicCodes, c => Assert.Matches("^[0-9a-f]{24}$", c));
        Assert.Equal(20, privateCodes.Distinct().Count());
        Assert.Equal(20, publicCodes.Distinct().Count());
    }

    [Fact]
    public void The_new_codes_lines_set_both_variables_as_plain_lines_and_as_exports()
    {
        var plain = NewCodes.AsEnvironmentLines();
        var lines = plain.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The export lines are made from the text already in hand. A second call of
        // AsEnvironmentLines would bring fresh codes, and the comparison below would fail.
        var exports = NewCodes.AsExportLines(plain).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(2, lines.Length);
        Assert.StartsWith("WELLBOUND_LEADERBOARD_PRIVATE_CODE=", lines[0]);
        Assert.StartsWith("WELLBOUND_LEADERBOARD_PUBLIC_CODE=", lines[1]);
        Assert.Equal(lines.Select(l => "export " + l), exports);
    }

    /// <summary>
    /// The wrong candidates are one character too long, one too short (the last G is missing),
    /// empty, and different only in the case of the first letter, so neither a prefix nor a match
    /// that ignores case is enough.
    /// </summary>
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
        // The path is passed again as the message, so a failure shows what it was.
        Assert.True(Path.IsPathRooted(options.DatabasePath), options.DatabasePath);
        // Just the end of the path is compared, because the folder above it depends on the machine
        // and the user.
        Assert.EndsWith(Path.Combine("wellbound-leaderboard", "leaderboard.db"), options.DatabasePath);
        Assert.Null(options.PostgresConnection);
        Assert.Equal(1000, options.ListLimit);
        Assert.Equal(60, options.RateLimitPerMinute);
        // The options can end up in a log or an error message, so their text must show neither
        // code.
        Assert.DoesNotContain(Private, options.ToString());
        Assert.DoesNotContain(Public, options.ToString());
    }

    [Fact]
    public void Arguments_set_the_storage_and_the_limits()
    {
        // A rate limit of 0 is accepted here, while a list limit of 0 is refused in a later test.
        // Giving both storages is no error either: both values are kept.
        var options = Read(new[] { "--db", "/srv/board.db", "--postgres", "Host=db", "--list-limit", "50", "--rate-limit", "0" }, Private, Public);

        Assert.Equal("/srv/board.db", options.DatabasePath);
        Assert.Equal("Host=db", options.PostgresConnection);
        Assert.Equal(50, options.ListLimit);
        Assert.Equal(0, options.RateLimitPerMinute);
    }

    /// <summary>
    /// The last case gives the public code as both codes. It is made of permitted characters, so it
    /// passes that check and fails on being equal.
    /// </summary>
    [Theory]
    [InlineData("", Public, "WELLBOUND_LEADERBOARD_PRIVATE_CODE is not set")]
    [InlineData(Private, "", "WELLBOUND_LEADERBOARD_PUBLIC_CODE is not set")]
    [InlineData("has/slash", Public, "WELLBOUND_LEADERBOARD_PRIVATE_CODE may hold only")]
    [InlineData(Public, Public, "must differ")]
    public void Missing_or_unusable_codes_stop_the_service_with_a_message_that_never_shows_them(string privateCode, string publicCode, string message)
    {
        var e = Assert.Throws<OptionsException>(() => Read(Array.Empty<string>(), privateCode, publicCode));

        Assert.Contains(message, e.Message);
        // Every string contains the empty string, so without this condition the first case would
        // fail whatever the message said.
        if (privateCode.Length > 0) Assert.DoesNotContain(privateCode, e.Message);
    }

    /// <summary>
    /// The numbers lie just outside their range, are no number, or, for the memory, are too small.
    /// The last case is a path to a file that does not exist, which stops the service with the same
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("--rate-limit", "-1")]
    [InlineData("--rate-limit", "many")]
    [InlineData("--list-limit", "0")]
    [InlineData("--replay-workers", "0")]
    [InlineData("--replay-queue", "-1")]
    [InlineData("--replay-seconds", "0")]
    [InlineData("--replay-memory", "10")]
    [InlineData("--replayer", "/no/such/wellbound-replay")]
    public void A_limit_that_is_no_count_stops_the_service(string name, string value)
    {
        Assert.Throws<OptionsException>(() => Read(new[] { name, value }, Private, Public));
    }

    [Fact]
    public void The_read_only_switch_makes_a_mirror()
    {
        Assert.False(Read(Array.Empty<string>(), Private, Public).ReadOnly);
        Assert.True(Read(new[] { "--read-only" }, Private, Public).ReadOnly);
    }

    /// <summary>
    /// The arguments are packed into one string and parted at "|". An empty string stands for no
    /// arguments and also for codes left unset, and {busy} becomes a port that is already taken.
    /// The password in the connection string is there so the test can see that it is not repeated.
    /// </summary>
    [Theory]
    [InlineData("", "WELLBOUND_LEADERBOARD_PRIVATE_CODE is not set")]
    [InlineData("--postgres|garbage", "--postgres needs a connection string")]
    [InlineData("--postgres|Host=127.0.0.1;Port=1;Username=u;Password=Sekrit99;Database=d", "cannot open the board's storage")]
    [InlineData("--db|/no/such/folder/board.db", "cannot open the board's storage")]
    [InlineData("--urls|not a url", "cannot listen on the address given")]
    [InlineData("--urls|http://127.0.0.1:{busy}", "cannot listen on the address given")]
    [InlineData("--rate-limit|many", "--rate-limit")]
    [InlineData("--list-limit|0", "--list-limit needs a whole number of at least 1")]
    [InlineData("--bogus", "--bogus")]
    public async Task A_service_that_cannot_start_says_why_in_one_line_and_exits_with_2(string arguments, string message)
    {
        using var folder = new TempFolder();
        // Port 0 lets the system pick a free port. The listener stays open until the test ends, so
        // the service cannot bind the same address.
        using var busy = new TcpListener(IPAddress.Loopback, 0);
        busy.Start();
        var port = ((IPEndPoint)busy.LocalEndpoint).Port.ToString();
        var args = arguments.Length == 0 ? Array.Empty<string>() : arguments.Replace("{busy}", port).Split('|');
        var withCodes = arguments.Length > 0;

        var (code, error) = await RunAsync(args, withCodes, folder);

        Assert.Equal(2, code);
        // Single fails on two lines as well as on none, so a stack trace after the message would
        // be noticed.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("wellbound-leaderboard: ", line);
        Assert.Contains(message, line);
        Assert.DoesNotContain("Sekrit99", line);
        Assert.DoesNotContain(Private, line);
    }

    /// <summary>
    /// The version itself changes, so a dot in the output is enough.
    /// </summary>
    [Theory]
    [InlineData("--help", "--read-only")]
    [InlineData("--version", ".")]
    public async Task Help_and_version_answer_and_exit_with_0(string argument, string shown)
    {
        using var folder = new TempFolder();
        var output = new StringWriter();
        var saved = Console.Out;
        Console.SetOut(output);
        try
        {
            // Run without codes, since help and version must answer before the settings are
            // checked.
            Assert.Equal(0, (await RunAsync(new[] { argument }, withCodes: false, folder)).Code);
        }
        finally
        {
            Console.SetOut(saved);
        }
        Assert.Contains(shown, output.ToString());
        if (argument == "--help")
        {
            foreach (var option in new[] { "--urls", "--db", "--postgres", "--list-limit", "--rate-limit", "--new-codes", "--version" }) Assert.Contains(option, output.ToString());
        }
    }

    // The service as its executable runs, its standard error captured, its codes set or not, in a folder of its own.
    [Fact]
    public void Re_plays_default_to_the_cores_and_the_replayer_beside_the_service()
    {
        var options = Read(new[] { "--verified-only" }, Private, Public);

        Assert.True(options.VerifiedOnly);
        // With no --replayer the path stays null, and the search beside the service is left to
        // ReplayerCommand.Find.
        Assert.Null(options.ReplayerPath);
        Assert.Equal(Environment.ProcessorCount, options.ReplayWorkers);
        // With 8 cores this means 8 workers and 16 places in the queue.
        Assert.Equal(2 * Environment.ProcessorCount, options.ReplayQueueLength);
        Assert.Equal((30, 512), (options.ReplaySeconds, options.ReplayMemoryMegabytes));
        // Needs a replayer in the tests' own output folder, so the build has to put one there.
        Assert.NotNull(Wellbound.LeaderboardServer.Verified.ReplayerCommand.Find(null, AppContext.BaseDirectory));
    }

    [Fact]
    public void A_verified_only_board_without_its_replayer_does_not_start()
    {
        using var folder = new TempFolder();

        Assert.Null(Wellbound.LeaderboardServer.Verified.ReplayerCommand.Find(null, folder.Path));
        // The folder is new and empty, so the path names a file that is not there.
        var e = Assert.Throws<OptionsException>(() => Read(new[] { "--verified-only", "--replayer", folder.File("wellbound-replay") }, Private, Public));
        Assert.Contains("--replayer names no file", e.Message);
    }

    /// <summary>
    /// Runs Program.Main in this process and returns its exit code with what it wrote to standard
    /// error. The caller's variables and error stream come back in the finally block, even when
    /// Main throws.
    /// </summary>
    private static async Task<(int Code, string Error)> RunAsync(string[] args, bool withCodes, TempFolder folder)
    {
        var saved = (Environment.GetEnvironmentVariable(ServerOptionsReader.PrivateCodeVariable), Environment.GetEnvironmentVariable(ServerOptionsReader.PublicCodeVariable));
        // Setting a variable to null removes it, which is how the codes are left unset here and
        // how an absent one is restored below.
        Environment.SetEnvironmentVariable(ServerOptionsReader.PrivateCodeVariable, withCodes ? Private : null);
        Environment.SetEnvironmentVariable(ServerOptionsReader.PublicCodeVariable, withCodes ? Public : null);
        var error = new StringWriter();
        var savedError = Console.Error;
        Console.SetError(error);
        try
        {
            // Unless the arguments choose a storage or just ask for help or the version, a
            // database in the test's folder is added, so that a run which gets as far as opening
            // its storage does not touch the default board.
            var ownStorage = args.Contains("--db") || args.Contains("--postgres") || args.Contains("--help") || args.Contains("--version");
            var withFolder = ownStorage ? args : args.Concat(new[] { "--db", folder.File("board.db") }).ToArray();
            // The tuple's parts are evaluated from left to right, so the error text is read after
            // Main has finished.
            return (await Program.Main(withFolder), error.ToString());
        }
        finally
        {
            Console.SetError(savedError);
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
        // A variable that is not in the dictionary reads as null, so settings on the developer's
        // machine cannot change the result.
        return ServerOptionsReader.Read(args, n => environment.GetValueOrDefault(n));
    }
}
