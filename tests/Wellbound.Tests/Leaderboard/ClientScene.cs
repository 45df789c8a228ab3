using Wellbound.Leaderboard;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Settings;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Leaderboard;

/// <summary>A scene holding only a leaderboard client, set to the given service.</summary>
public sealed class ClientScene
{
    private ClientScene(GameHost host)
    {
        Host = host;
        Client = host.World.FindComponent<LeaderboardClient>()!;
    }

    public GameHost Host { get; }
    public LeaderboardClient Client { get; }
    public IReadOnlyList<string> Log => Host.World.Log.Lines;

    public static ClientScene For(string baseUrl, string privateCode = LeaderboardService.PrivateCode, float timeoutSeconds = LeaderboardClient.DefaultTimeoutSeconds)
    {
        var settings = new GameSettings
        {
            LeaderboardUrl = baseUrl,
            LeaderboardPrivateCode = privateCode,
            LeaderboardPublicCode = LeaderboardService.PublicCode,
        };
        var host = TestScene.Host(w => w.CreateObject("Leaderboard").Add<LeaderboardClient>().TimeoutSeconds = timeoutSeconds,
            new WorldOptions { Seed = 1, Settings = settings });
        return new ClientScene(host);
    }

    /// <summary>
    /// Runs frames while real time passes, until every submission's outcome is taken in; counts the frames
    /// that ran while one was still out. Gives up after 20 s of real time.
    /// </summary>
    public async Task<int> SettleAsync()
    {
        var framesWhileWaiting = 0;
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (Client.PendingSubmissions > 0)
        {
            Assert.True(DateTime.UtcNow < giveUp, "the submission never came back");
            Host.Step();
            if (Client.PendingSubmissions > 0) framesWhileWaiting++;
            await Task.Delay(2);
        }
        return framesWhileWaiting;
    }

    public string[] Names() => Client.ToListHighToLow().Select(e => e.PlayerName).ToArray();
}
