/*
 * Parses the arguments, then does a one-off job (printing or writing codes, hiding or deleting a
 * level) or runs the web service until it is told to stop. Main tries these in a fixed order, and
 * code generation comes before ServerOptionsReader, which insists that the codes are already set.
 * Failures the code expects are turned into a message by FailAsync, whose result becomes the exit
 * code. Storage is opened while the app is being built and the address is bound at its start, so
 * each has its own catch and its own message.
 */
using System.Data.Common;
using System.Net.Sockets;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// The leaderboard service (see <see cref="ServiceCommandLine"/>). Bad settings, storage that cannot be
/// opened and an address it cannot listen on: one line on standard error and exit code 2.
/// </summary>
public static class Program
{
    /// <summary>
    /// Prefix of each line FailAsync writes to standard error.
    /// </summary>
    public const string Name = "wellbound-leaderboard";

    public static async Task<int> Main(string[] args)
    {
        // A command line with several mistakes reports only the first; the next one shows once
        // that is mended.
        var parsed = ServiceCommandLine.Create().Parse(args);
        if (parsed.Errors.Count > 0) return await FailAsync(parsed.Errors[0].Message);
        // --help and --version answer themselves.
        if (parsed.Action is not null) return await parsed.InvokeAsync();
        // Comes before the --new-codes branch below: with both options given, the codes go to the
        // file and are not printed.
        if (parsed.GetValue(ServiceCommandLine.EnvFile) is { } envFile)
        {
            if (!parsed.GetValue(ServiceCommandLine.NewCodes)) return await FailAsync("--env-file goes with --new-codes");
            return await WriteEnvFileAsync(envFile);
        }
        // Must stay ahead of reading the options: a host making its first pair has no codes in the
        // environment yet, and the reader would refuse to go on.
        if (parsed.GetValue(ServiceCommandLine.NewCodes))
        {
            Console.Write(NewCodes.AsExportLines(NewCodes.AsEnvironmentLines()));
            return 0;
        }
        LeaderboardServerOptions options;
        string? note;
        try
        {
            // The reader gets the environment as a lookup function and the working folder as a
            // value, so it touches neither by itself here. The note is kept until there is a
            // logger to write it.
            options = ServerOptionsReader.Read(parsed, Environment.GetEnvironmentVariable, Directory.GetCurrentDirectory(), out note);
        }
        catch (OptionsException e)
        {
            return await FailAsync(e.Message);
        }
        if (parsed.GetValue(ServiceCommandLine.HideLevel) is { } hide) return await LevelOperationAsync(options, hide, hiding: true);
        if (parsed.GetValue(ServiceCommandLine.DeleteLevel) is { } delete) return await LevelOperationAsync(options, delete, hiding: false);
        WebApplication app;
        try
        {
            // The default folder is the service's own to make; a folder named with --db must be there already.
            if (parsed.GetValue(ServiceCommandLine.Db) is null && options.PostgresConnection is null && !options.ReadOnly)
                Directory.CreateDirectory(Path.GetDirectoryName(options.DatabasePath)!);
            app = await LeaderboardApp.CreateAsync(options, parsed.GetValue(ServiceCommandLine.Urls));
        }
        catch (Exception e) when (e is DbException or SocketException or TimeoutException or IOException or UnauthorizedAccessException)
        {
            return await FailAsync("cannot open the board's storage: " + FirstLine(e.Message));
        }
        // Disposes the app on each way out from here, a failed start included.
        await using var running = app;
        try
        {
            // An address in use comes up as an IOException and a malformed one as a
            // FormatException, so both end as one line instead of a stack trace.
            await app.StartAsync();
        }
        catch (Exception e) when (e is IOException or FormatException or UriFormatException or InvalidOperationException or ArgumentException)
        {
            return await FailAsync("cannot listen on the address given: " + FirstLine(e.Message));
        }
        if (note is not null) app.Logger.LogInformation("{Note}", note);
        app.Logger.LogInformation("leaderboard service: {Options}", options);
        // Returns once the host is asked to stop, for instance by Ctrl+C, so an ordinary stop
        // exits with 0.
        await app.WaitForShutdownAsync();
        return 0;
    }

    // One line either way: exit 0 when the level was there, 2 when it was not or the storage failed.
    private static async Task<int> LevelOperationAsync(LeaderboardServerOptions options, string id, bool hiding)
    {
        if (options.ReadOnly) return await FailAsync("--read-only changes nothing: leave it out to hide or delete a level");
        // Checked before the store is opened, so a mistyped id touches no storage.
        if (!Maps.MapId.IsId(id)) return await FailAsync($"{id} is not a level's id (64 lower-case hex digits)");
        try
        {
            // Opens the store directly, with no web app and no listening. It belongs to the try
            // block, so it is disposed before the success line is printed, and a storage error
            // while disposing is reported like the others.
            await using var store = LeaderboardApp.OpenStore(options);
            // The store has to be initialized before use: this creates whatever it needs that is
            // not there yet.
            await store.InitializeAsync(CancellationToken.None);
            if (store.Levels is not { } levels) return await FailAsync("this store keeps no shared levels");
            var done = hiding
                ? await levels.HideLevelAsync(id, CancellationToken.None)
                : await levels.DeleteLevelAsync(id, null, CancellationToken.None);
            if (!done) return await FailAsync("no level has the id " + id);
        }
        catch (Exception e) when (e is DbException or SocketException or TimeoutException or IOException or UnauthorizedAccessException)
        {
            return await FailAsync("cannot open the board's storage: " + FirstLine(e.Message));
        }
        Console.WriteLine((hiding ? "hid level " : "deleted level ") + id);
        return 0;
    }

    private static async Task<int> WriteEnvFileAsync(string path)
    {
        try
        {
            // The order of the catches below matters. An IOException while a file stands at the
            // path is taken to mean that the file was there before. A missing folder also gives an
            // IOException, but File.Exists is then false, so it falls through to the general
            // message.
            Operations.EnvFile.Write(path, NewCodes.AsEnvironmentLines());
        }
        catch (IOException) when (File.Exists(path))
        {
            return await FailAsync($"{path} is there already: its codes may be the ones players' games hold, so it is left as it is");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return await FailAsync($"cannot write {path}: {FirstLine(e.Message)}");
        }
        // Names the path and not the codes, which keeps them out of terminals and captured output.
        Console.WriteLine($"wrote a fresh pair of codes to {path} (only its owner may read it)");
        return 0;
    }

    private static async Task<int> FailAsync(string message)
    {
        // Standard error keeps standard output free for the export lines a shell may read.
        await Console.Error.WriteLineAsync(Name + ": " + message);
        return 2;
    }

    /// <summary>
    /// Splits into at most two pieces at the first line feed and keeps the first; the trim drops
    /// the carriage return of a Windows line end. "refused\r\nDetail: x" gives "refused".
    /// </summary>
    private static string FirstLine(string message) => message.Split('\n', 2)[0].TrimEnd('\r');
}
