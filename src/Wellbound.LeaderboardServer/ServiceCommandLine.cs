/*
 * Declares the options as shared static objects and builds the root command that parses them. The
 * same objects are the keys by which Program and ServerOptionsReader fetch values from the parse
 * result, so no option name is repeated there. Parsing settles only whether an option is known and
 * its value has the right type; ranges, allowed words and options that need each other are checked
 * by those two classes. Numbers get their defaults here, while the optional strings stay null when
 * left out.
 */
using System.CommandLine;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// The service's command line: `wellbound-leaderboard [--urls URL] [--db PATH | --postgres CONNECTION]
/// [--list-limit N] [--rate-limit N] [--read-only] [--verified-only] [--replayer PATH] [--replay-workers N]
/// [--replay-queue N] [--replay-seconds N] [--replay-memory MB] [--upload-seconds N] [--level-uploads N] [--max-levels N] [--trust-proxy CIDR] [--metrics-from CIDR]
/// [--log-format text|json]`, `--new-codes [--env-file PATH]`, `--help`, `--version`. The codes
/// come from the environment, never from the command line, where other users of the machine see them.
/// </summary>
public static class ServiceCommandLine
{
    /// <summary>
    /// Goes from Program straight to LeaderboardApp.CreateAsync; it is not among the values
    /// ServerOptionsReader collects.
    /// </summary>
    public static readonly Option<string?> Urls = new("--urls")
    {
        Description = "where to listen, e.g. http://127.0.0.1:5080 (';' between several)",
        HelpName = "URL",
    };

    /// <summary>
    /// Has no default factory because null has a meaning: the reader then works out the default
    /// path, and Program may create its folder. A default set here would make a path the host typed
    /// look the same as the service's own.
    /// </summary>
    public static readonly Option<string?> Db = new("--db")
    {
        Description = "the SQLite file that keeps the board (default: $XDG_DATA_HOME/wellbound-leaderboard/leaderboard.db, " +
                      "or leaderboard.db in the working folder where one is already)",
        HelpName = "PATH",
    };

    /// <summary>
    /// May hold a password, so the reader's error names the option and does not repeat the value.
    /// When it is set, Program creates no folder for a database file.
    /// </summary>
    public static readonly Option<string?> Postgres = new("--postgres")
    {
        Description = "keep the board in PostgreSQL instead, for several services sharing one board",
        HelpName = "CONNECTION",
    };

    /// <summary>
    /// The parser takes any int, so 0 and -5 parse; the reader then refuses them, its minimum being
    /// 1.
    /// </summary>
    public static readonly Option<int> ListLimit = new("--list-limit")
    {
        Description = "most entries a list holds",
        HelpName = "N",
        DefaultValueFactory = _ => LeaderboardServerOptions.DefaultListLimit,
    };

    /// <summary>
    /// The reader accepts 0 and refuses anything below it.
    /// </summary>
    public static readonly Option<int> RateLimit = new("--rate-limit")
    {
        Description = "requests each client address may make a minute; 0 turns the limit off",
        HelpName = "N",
        DefaultValueFactory = _ => LeaderboardServerOptions.DefaultRateLimitPerMinute,
    };

    /// <summary>
    /// A flag: false when left out. It also keeps Program from creating the default data folder and
    /// from hiding or deleting a level.
    /// </summary>
    public static readonly Option<bool> ReadOnly = new("--read-only")
    {
        Description = "serve the list only and answer every write with 403 (a mirror)",
    };

    /// <summary>
    /// The reader refuses to start the service with this flag when it finds no replayer.
    /// </summary>
    public static readonly Option<bool> VerifiedOnly = new("--verified-only")
    {
        Description = "take scores only from re-played runs (verified-pipe); add-pipe answers 403",
    };

    /// <summary>
    /// Null leaves the search to ReplayerCommand.Find; a path that is given must name an existing
    /// file.
    /// </summary>
    public static readonly Option<string?> Replayer = new("--replayer")
    {
        Description = "the wellbound-replay executable or assembly (default: beside the service)",
        HelpName = "PATH",
    };

    /// <summary>
    /// The default comes from the machine the service runs on, so the same command line can give
    /// different numbers on two hosts. At least 1 is required.
    /// </summary>
    public static readonly Option<int> ReplayWorkers = new("--replay-workers")
    {
        Description = "re-plays run at once (default: the number of cores)",
        HelpName = "N",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };

    /// <summary>
    /// Counts only the re-plays that wait, not those running. With the defaults on 8 cores, 8 run
    /// and 16 wait, so the 25th at once is turned away. 0 is accepted and leaves no room to wait.
    /// </summary>
    public static readonly Option<int> ReplayQueue = new("--replay-queue")
    {
        Description = "re-plays that may wait for a turn; more answer 503 (default: twice the cores)",
        HelpName = "N",
        DefaultValueFactory = _ => 2 * Environment.ProcessorCount,
    };

    /// <summary>
    /// Whole seconds, at least 1, so this limit cannot be turned off with 0.
    /// </summary>
    public static readonly Option<int> ReplaySeconds = new("--replay-seconds")
    {
        Description = "wall time one re-play may take",
        HelpName = "N",
        DefaultValueFactory = _ => LeaderboardServerOptions.DefaultReplaySeconds,
    };

    /// <summary>
    /// The reader refuses less than 64.
    /// </summary>
    public static readonly Option<int> ReplayMemory = new("--replay-memory")
    {
        Description = "megabytes of heap one re-play may use",
        HelpName = "MB",
        DefaultValueFactory = _ => LeaderboardServerOptions.DefaultReplayMemoryMegabytes,
    };

    /// <summary>
    /// At least 1, and no value stands for "without end". With 3, the fourth run goes to a fresh
    /// process.
    /// </summary>
    public static readonly Option<int> ReplayRuns = new("--replay-runs")
    {
        Description = "runs one replayer process re-plays before a fresh one takes its place; 1: a process for each run",
        HelpName = "N",
        DefaultValueFactory = _ => LeaderboardServerOptions.DefaultReplayRunsPerProcess,
    };

    /// <summary>
    /// At least 1 second; 0 is refused and does not mean unlimited.
    /// </summary>
    public static readonly Option<int> UploadSeconds = new("--upload-seconds")
    {
        Description = "wall time a submission's runs may take to arrive",
        HelpName = "N",
        DefaultValueFactory = _ => LeaderboardServerOptions.DefaultUploadSeconds,
    };

    /// <summary>
    /// 0 passes the reader's check, a negative number does not.
    /// </summary>
    public static readonly Option<int> LevelUploads = new("--level-uploads")
    {
        Description = "shared levels one client address may upload each day",
        HelpName = "N",
        DefaultValueFactory = _ => LeaderboardServerOptions.DefaultLevelUploadsPerDay,
    };

    /// <summary>
    /// As with --level-uploads, 0 is allowed and negative numbers are refused.
    /// </summary>
    public static readonly Option<int> MaxLevels = new("--max-levels")
    {
        Description = "most shared levels kept; past that an upload is refused",
        HelpName = "N",
        DefaultValueFactory = _ => LeaderboardServerOptions.DefaultMaxLevels,
    };

    /// <summary>
    /// Program acts on this before it reads the environment, so it works on a host that has no
    /// codes yet.
    /// </summary>
    public static readonly Option<bool> NewCodes = new("--new-codes")
    {
        Description = "print a fresh pair of codes as export lines for a shell and exit",
    };

    /// <summary>
    /// Program refuses it without --new-codes, a dependency the parser itself does not check.
    /// </summary>
    public static readonly Option<string?> EnvFile = new("--env-file")
    {
        Description = "with --new-codes: write them as NAME=value lines to a new file only its owner may read",
        HelpName = "PATH",
    };

    /// <summary>
    /// Each occurrence takes one value, so "--trust-proxy A B" leaves B over as a parse error;
    /// write "A,B" or repeat the option. The array holds one text for each occurrence, and
    /// CidrList.Parse turns them into networks.
    /// </summary>
    public static readonly Option<string[]> TrustProxy = new("--trust-proxy")
    {
        Description = "believe X-Forwarded-For from these proxies' addresses (CIDR, commas between; may repeat)",
        HelpName = "CIDR",
        AllowMultipleArgumentsPerToken = false,
    };

    /// <summary>
    /// Left out, it gives an empty list, and MetricsEndpoint then answers loopback alone.
    /// </summary>
    public static readonly Option<string[]> MetricsFrom = new("--metrics-from")
    {
        Description = "addresses besides loopback that may read /metrics (CIDR, commas between; may repeat)",
        HelpName = "CIDR",
    };

    /// <summary>
    /// A plain string to the parser: "xml" parses and is refused only by the reader. A new format
    /// has to be added there as well as in this help text.
    /// </summary>
    public static readonly Option<string> LogFormat = new("--log-format")
    {
        Description = "the console log: text, or json (one object a line)",
        HelpName = "text|json",
        DefaultValueFactory = _ => "text",
    };

    /// <summary>
    /// Makes a new command on each call, but the option objects are the shared ones above, so a
    /// value can be looked up in any parse result made from it.
    /// </summary>
    public static RootCommand Create()
    {
        // RootCommand brings --help and --version with it, which is why neither is declared above.
        var command = new RootCommand(
            "The Wellbound leaderboard service. Its codes come from the environment: " +
            $"{ServerOptionsReader.PrivateCodeVariable} and {ServerOptionsReader.PublicCodeVariable}.");
        // An option has to be in this list to be recognized; declaring the field is not enough,
        // and its name would be reported as a parse error.
        foreach (var option in new Option[]
                 {
                     Urls, Db, Postgres, ListLimit, RateLimit, ReadOnly, VerifiedOnly, Replayer, ReplayWorkers, ReplayQueue,
                     ReplaySeconds, ReplayMemory, ReplayRuns, UploadSeconds, LevelUploads, MaxLevels, TrustProxy, MetricsFrom, LogFormat, NewCodes, EnvFile,
                 }) command.Options.Add(option);
        // No action is set on the command, so an ordinary command line parses with a null Action.
        // Program relies on that to tell it from --help and --version; setting one here would make
        // Program run it and return before starting the service.
        return command;
    }
}
