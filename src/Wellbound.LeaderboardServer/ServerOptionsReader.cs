/*
 * Checks the two codes and the option values and gathers them into one LeaderboardServerOptions.
 * The overloads of Read all end in the longest one, which takes the environment as a function and
 * the working folder as a string, so a caller can supply both without changing the process. Checks
 * run from top to bottom and the first that fails throws an OptionsException, so one problem is
 * reported at a time. RequireCode, RequireConnectionString and AtLeast each check one kind of
 * value; ServiceCommandLine supplies the defaults of the numbers.
 */
using System.CommandLine;
using Npgsql;
using Wellbound.LeaderboardServer.Operations;
using Wellbound.LeaderboardServer.Verified;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// Turns the parsed command line and the two codes from the environment into the service's options;
/// says what is wrong instead of starting badly, never quoting a code or a connection string.
/// </summary>
public static class ServerOptionsReader
{
    /// <summary>
    /// ServiceCommandLine.Create puts both names into the help text, so renaming one here changes
    /// the help too.
    /// </summary>
    public const string PrivateCodeVariable = "WELLBOUND_LEADERBOARD_PRIVATE_CODE";
    public const string PublicCodeVariable = "WELLBOUND_LEADERBOARD_PUBLIC_CODE";

    /// <summary>Parses <paramref name="args"/>; a parse error becomes an <see cref="OptionsException"/>.</summary>
    public static LeaderboardServerOptions Read(string[] args, Func<string, string?> environment) =>
        Read(Parsed(ServiceCommandLine.Create().Parse(args)), environment);

    /// <summary>The parse result itself, once it holds no error.</summary>
    public static ParseResult Parsed(ParseResult result) =>
        result.Errors.Count > 0 ? throw new OptionsException(result.Errors[0].Message) : result;

    /// <summary>
    /// Uses the process's current folder and drops the note, for callers with no log to write it
    /// to.
    /// </summary>
    public static LeaderboardServerOptions Read(ParseResult arguments, Func<string, string?> environment) =>
        Read(arguments, environment, Directory.GetCurrentDirectory(), out _);

    /// <summary>The options, and a note for the start's log when the board is found where an older version kept it.</summary>
    public static LeaderboardServerOptions Read(ParseResult arguments, Func<string, string?> environment, string workingFolder, out string? note)
    {
        // An unset variable becomes an empty string, so RequireCode handles unset and empty alike.
        var privateCode = environment(PrivateCodeVariable) ?? "";
        var publicCode = environment(PublicCodeVariable) ?? "";
        // Both codes are checked before they are compared. With neither set, the message is that
        // the private one is missing, not that the two must differ.
        RequireCode(PrivateCodeVariable, privateCode);
        RequireCode(PublicCodeVariable, publicCode);
        // The code in an address is what tells private from public: RouteName.Of, for one, tries
        // the private code first, so with equal codes the public one would never be seen. The
        // comparison is ordinal, so codes that differ only in case pass.
        if (privateCode == publicCode)
        {
            throw new OptionsException("the private and the public code must differ");
        }
        // Kept as given for now; a blank value is treated below as if the option were absent.
        var postgres = arguments.GetValue(ServiceCommandLine.Postgres);
        var replayer = arguments.GetValue(ServiceCommandLine.Replayer);
        var verifiedOnly = arguments.GetValue(ServiceCommandLine.VerifiedOnly);
        // File.Exists is false for a folder as well, so --replayer has to name the file itself.
        if (replayer is not null && !File.Exists(replayer))
        {
            throw new OptionsException("--replayer names no file: " + replayer);
        }
        // Looks for the replayer at the path given or beside the service. Only --verified-only
        // makes its absence fatal here; without that option the settings are accepted.
        if (verifiedOnly && ReplayerCommand.Find(replayer, AppContext.BaseDirectory) is null)
        {
            throw new OptionsException("--verified-only needs the replayer: no wellbound-replay beside the service; name it with --replayer");
        }
        var logFormat = arguments.GetValue(ServiceCommandLine.LogFormat);
        // The match is exact, so "JSON" is refused. JsonLog below can therefore take anything but
        // "json" to mean text.
        if (logFormat is not ("text" or "json")) throw new OptionsException("--log-format is text or json");
        note = null;
        var database = arguments.GetValue(ServiceCommandLine.Db);
        // The default location is worked out only when --db is absent, so a path the host names
        // never brings a note. It is worked out even with --postgres, so DatabasePath is filled in
        // either way.
        if (database is null) (database, note) = DataLocation.DefaultDatabase(environment, workingFolder);
        // The initializers run in the order written and the first bad value throws, so no
        // half-filled options reach the caller. A minimum of 0 marks settings where zero is
        // accepted, such as --rate-limit, where it turns the limit off. CIDR options left out
        // become empty lists; for MetricsFrom that leaves only loopback able to read /metrics.
        return new LeaderboardServerOptions
        {
            PrivateCode = privateCode,
            PublicCode = publicCode,
            DatabasePath = database,
            PostgresConnection = string.IsNullOrWhiteSpace(postgres) ? null : RequireConnectionString(postgres),
            ListLimit = AtLeast(arguments.GetValue(ServiceCommandLine.ListLimit), "--list-limit", minimum: 1),
            RateLimitPerMinute = AtLeast(arguments.GetValue(ServiceCommandLine.RateLimit), "--rate-limit", minimum: 0),
            ReadOnly = arguments.GetValue(ServiceCommandLine.ReadOnly),
            VerifiedOnly = verifiedOnly,
            ReplayerPath = replayer,
            ReplayWorkers = AtLeast(arguments.GetValue(ServiceCommandLine.ReplayWorkers), "--replay-workers", minimum: 1),
            ReplayQueueLength = AtLeast(arguments.GetValue(ServiceCommandLine.ReplayQueue), "--replay-queue", minimum: 0),
            ReplaySeconds = AtLeast(arguments.GetValue(ServiceCommandLine.ReplaySeconds), "--replay-seconds", minimum: 1),
            ReplayMemoryMegabytes = AtLeast(arguments.GetValue(ServiceCommandLine.ReplayMemory), "--replay-memory", minimum: 64),
            ReplayRunsPerProcess = AtLeast(arguments.GetValue(ServiceCommandLine.ReplayRuns), "--replay-runs", minimum: 1),
            UploadSeconds = AtLeast(arguments.GetValue(ServiceCommandLine.UploadSeconds), "--upload-seconds", minimum: 1),
            LevelUploadsPerDay = AtLeast(arguments.GetValue(ServiceCommandLine.LevelUploads), "--level-uploads", minimum: 0),
            MaxLevels = AtLeast(arguments.GetValue(ServiceCommandLine.MaxLevels), "--max-levels", minimum: 0),
            TrustProxy = CidrList.Parse(arguments.GetValue(ServiceCommandLine.TrustProxy) ?? [], "--trust-proxy"),
            MetricsFrom = CidrList.Parse(arguments.GetValue(ServiceCommandLine.MetricsFrom) ?? [], "--metrics-from"),
            JsonLog = logFormat == "json",
        };
    }

    // A code is one segment of the address, so it may only hold characters that need no escaping there.
    private static void RequireCode(string variable, string code)
    {
        // The empty code needs a test of its own, since the loop below would let it through.
        if (code.Length == 0)
        {
            throw new OptionsException($"{variable} is not set; make a pair with --new-codes");
        }
        foreach (var c in code)
        {
            // These are the characters a URI leaves unreserved. A '/' would cut the code into two
            // segments and a '%' would start an escape. The ASCII test also refuses letters such
            // as 'é', which would be percent-encoded in an address.
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('-' or '_' or '.' or '~'))
            {
                throw new OptionsException($"{variable} may hold only letters, digits, '-', '_', '.' and '~'");
            }
        }
    }

    // The string may hold a password: the message names the option, not the value.
    private static string RequireConnectionString(string connection)
    {
        // The builder is made only so that Npgsql parses the string, then dropped; nothing
        // connects here. A well-formed string that names an unreachable server passes and fails
        // later, when the storage is opened.
        try
        {
            _ = new NpgsqlConnectionStringBuilder(connection);
            return connection;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or KeyNotFoundException)
        {
            // The caught exception is not attached as the inner one, so its text, which may quote
            // part of the string, goes no further.
            throw new OptionsException("--postgres needs a connection string such as \"Host=db;Username=board;Password=...;Database=board\"");
        }
    }

    /// <summary>
    /// The minimum itself is allowed: --replay-memory 64 passes and 63 throws. Text that is no
    /// whole number does not get this far, as the parser has already reported it.
    /// </summary>
    private static int AtLeast(int value, string name, int minimum) =>
        value >= minimum ? value : throw new OptionsException($"{name} needs a whole number of at least {minimum}");
}
