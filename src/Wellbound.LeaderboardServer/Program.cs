using System.Data.Common;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// The leaderboard service: `wellbound-leaderboard [--urls URL] [--db PATH | --postgres CONNECTION]
/// [--list-limit N] [--rate-limit N]`, with its codes in the environment; `--new-codes` prints a fresh
/// pair. Bad settings: a message on standard error and exit code 2.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        if (args.Contains("--new-codes"))
        {
            Console.Write(NewCodes.AsEnvironmentLines());
            return 0;
        }
        LeaderboardServerOptions options;
        try
        {
            options = ServerOptionsReader.Read(new ConfigurationBuilder().AddCommandLine(args).Build(), Environment.GetEnvironmentVariable);
        }
        catch (Exception e) when (e is OptionsException or FormatException)
        {
            await Console.Error.WriteLineAsync("wellbound-leaderboard: " + e.Message);
            return 2;
        }
        WebApplication app;
        try
        {
            app = await LeaderboardApp.CreateAsync(options, args);
        }
        catch (DbException e)
        {
            await Console.Error.WriteLineAsync("wellbound-leaderboard: cannot open the board's storage: " + e.Message);
            return 1;
        }
        await using var running = app;
        app.Logger.LogInformation("leaderboard service: {Options}", options);
        await app.RunAsync();
        return 0;
    }
}
