using Wellbound.Achievements;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Player;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Tests.Runs;

/// <summary>
/// A shipped level run played as a player plays it, with the progress in a folder of its own, until its
/// results screen has kept the best run: the run file written and what the well stored. A folder of the
/// test's own stays; a temporary one goes afterwards.
/// </summary>
public sealed record RecordedRun(string Scene, string Text, float Minutes, float Seconds, int Power)
{
    /// <summary>Plays the run; <paramref name="frameTime"/> gives each frame's real time by its number (1/60 s when null).</summary>
    public static RecordedRun Play(LevelRun run, Func<int, float>? frameTime = null, string? inFolder = null)
    {
        var folder = inFolder ?? Directory.CreateTempSubdirectory("wellbound-run-").FullName;
        PlayerDead.IsPlayerDead = false;
        var host = new GameHost(new WorldOptions { Seed = run.Seed, PrefsPath = Path.Combine(folder, "prefs.json") }, scenes =>
        {
            WellboundGame.RegisterScenes(scenes);
            scenes.Register(LevelRun.StartScene, w => AchievementManagerPrefab.Create(w));
        });
        host.Load(LevelRun.StartScene);
        host.World.Prefs.SetFloat(PrefKeys.PlayerCount, 2f);
        host.Load(run.Scene);
        ReplayPlayer.Attach(host, ReplayScript.Parse(run.Text, run.Path));
        var goal = RunScenes.GoalOf(run.Scene)!;
        for (var frame = 0; host.World.Scenes.Current == run.Scene; frame++)
        {
            Assert.True(frame < 20_000, $"the run of {run.Scene} stopped at {host.World.FindWithTag("Player")?.Position}");
            host.RunFrame(frameTime?.Invoke(frame) ?? GameHost.FixedFrameTime);
        }
        Assert.Equal(goal.ResultsScene, host.World.Scenes.Current);
        host.Step(1);
        var prefs = host.World.Prefs;
        var path = BestRunFiles.PathFor(prefs, run.Scene)!;
        Assert.True(File.Exists(path), $"no run kept at {path}");
        var recorded = new RecordedRun(run.Scene, File.ReadAllText(path), prefs.GetFloat(goal.Minute), prefs.GetFloat(goal.Second), prefs.GetInt(goal.Power));
        host.Shutdown();
        if (inFolder is null) Directory.Delete(folder, recursive: true);
        return recorded;
    }
}
