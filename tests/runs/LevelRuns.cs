using Wellbound.Achievements;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Player;

namespace Wellbound.Runs;

/// <summary>
/// The replayed runs through the shipped levels. The replays are files beside this one, copied next to
/// the tests and the benchmarks, so that every test and benchmark plays the same run of a level.
/// </summary>
public sealed record LevelRun(string Scene, int Seed)
{
    public const string StartScene = "Start";

    public static readonly LevelRun Level1 = new("Level1", 1);
    public static readonly LevelRun Level2 = new("Level2", 1);
    public static readonly LevelRun GamePlay = new("GamePlay", 4);

    public static IReadOnlyList<LevelRun> All { get; } = new[] { Level1, Level2, GamePlay };

    public string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "runs", Scene + ".replay");

    public string Text => File.ReadAllText(Path);

    /// <summary>A host with the run's seed, the achievement registry that play brings from the menu already alive, and the menu's own scenes.</summary>
    public GameHost NewHost()
    {
        PlayerDead.IsPlayerDead = false;
        var host = new GameHost(new WorldOptions { Seed = Seed }, scenes =>
        {
            WellboundGame.RegisterScenes(scenes);
            scenes.Register(StartScene, w => AchievementManagerPrefab.Create(w));
        });
        host.Load(StartScene);
        return host;
    }

    /// <summary>The level entered as from the menu, with the two spare lives the menu stores, and the run playing.</summary>
    public GameHost Start()
    {
        var host = NewHost();
        host.World.Prefs.SetFloat(PrefKeys.PlayerCount, 2f);
        host.Load(Scene);
        ReplayPlayer.Attach(host, ReplayScript.Parse(Text, Path));
        return host;
    }
}
