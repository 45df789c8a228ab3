/*
 * Takes the process from its arguments to an exit code in stages: parsing, the answers that need
 * no settings, reading the options, opening the storage, listening, then waiting for shutdown. A
 * stage runs only when the ones before it succeeded, and the failures caught here leave through
 * FailAsync. Exceptions of other types escape Main.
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
    public const string Name = "wellbound-leaderboard";

    public static async Task<int> Main(string[] args)
    {
        var parsed = ServiceCommandLine.Create().Parse(args);
        if (parsed.Errors.Count > 0) return await FailAsync(parsed.Errors[0].Message);
        // --help and --version answer themselves.
        if (parsed.Action is not null) return await parsed.InvokeAsync();
        // Answered before the options are read, so a pair can be made while both code variables
        // are still unset, which the reader would refuse.
        if (parsed.GetValue(ServiceCommandLine.NewCodes))
        {
            Console.Write(NewCodes.AsEnvironmentLines());
            return 0;
        }
        LeaderboardServerOptions options;
        try
        {
            options = ServerOptionsReader.Read(parsed, Environment.GetEnvironmentVariable);
        }
        catch (OptionsException e)
        {
            return await FailAsync(e.Message);
        }
        WebApplication app;
        try
        {
            app = await LeaderboardApp.CreateAsync(options, parsed.GetValue(ServiceCommandLine.Urls));
        }
        catch (Exception e) when (e is DbException or SocketException or TimeoutException or IOException)
        {
            return await FailAsync("cannot open the board's storage: " + FirstLine(e.Message));
        }
        // Owned from here on, so the app is disposed after a failed start as well as after a
        // normal shutdown.
        await using var running = app;
        try
        {
            await app.StartAsync();
        }
        catch (Exception e) when (e is IOException or FormatException or UriFormatException or InvalidOperationException or ArgumentException)
        {
            return await FailAsync("cannot listen on the address given: " + FirstLine(e.Message));
        }
        app.Logger.LogInformation("leaderboard service: {Options}", options);
        await app.WaitForShutdownAsync();
        return 0;
    }

    private static async Task<int> FailAsync(string message)
    {
        await Console.Error.WriteLineAsync(Name + ": " + message);
        return 2;
    }

    /// <summary>
    /// Keeps a failure to one line: "a\r\nb" splits into "a\r" and "b", and trimming leaves "a".
    /// </summary>
    private static string FirstLine(string message) => message.Split('\n', 2)[0].TrimEnd('\r');
}
