using Wellbound.Achievements;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;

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

    /// <summary>The run without its last line (the sit into the well), so that the level goes on until something ends it.</summary>
    public string StayingOnText
    {
        get
        {
            var text = Text.TrimEnd();
            return text[..text.LastIndexOf('\n')];
        }
    }

    /// <summary>
    /// A host with the run's seed, the achievement registry that play brings from the menu already alive,
    /// and the menu's own scenes; its progress in <paramref name="prefsPath"/>, or in memory.
    /// </summary>
    public GameHost NewHost(string? prefsPath = null)
    {
        var host = new GameHost(new WorldOptions { Seed = Seed, PrefsPath = prefsPath }, scenes =>
        {
            WellboundGame.RegisterScenes(scenes);
            scenes.Register(StartScene, w => AchievementManagerPrefab.Create(w));
        });
        host.Load(StartScene);
        return host;
    }

    /// <summary>
    /// The level entered as from the menu, with the two spare lives the menu stores, and the run (or the
    /// given replay) playing.
    /// </summary>
    public GameHost Start(string? prefsPath = null, string? replay = null)
    {
        var host = NewHost(prefsPath);
        host.World.Prefs.SetFloat(PrefKeys.PlayerCount, 2f);
        host.Load(Scene);
        ReplayPlayer.Attach(host, ReplayScript.Parse(replay ?? Text, Path));
        return host;
    }

    /// <summary>
    /// Plays the level as from the menu with its progress in <paramref name="folder"/> until it hands over to
    /// another scene (at most 20,000 frames, each <paramref name="frameTime"/> by its number, else 1/60 s),
    /// then one frame of the next scene, in which a results screen keeps its best run.
    /// </summary>
    public GameHost PlayThrough(string folder, Func<int, float>? frameTime = null)
    {
        var host = Start(System.IO.Path.Combine(folder, "prefs.json"));
        for (var frame = 0; host.World.Scenes.Current == Scene && frame < 20_000; frame++)
            host.RunFrame(frameTime?.Invoke(frame) ?? GameHost.FixedFrameTime);
        host.Step(1);
        return host;
    }
}
