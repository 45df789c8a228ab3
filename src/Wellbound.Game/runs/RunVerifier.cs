using Wellbound.Controls;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;

namespace Wellbound.Runs;

/// <summary>
/// Re-plays a run headless in a fresh game and says what it really scores: the time and power its level's
/// well stored. Nothing the header claims is believed; the header only starts the game as the run
/// started (seed, lives, options). Refused: an unreadable run, another format or game version, a scene
/// without runs, a <c>warp</c> line, a run past the limits or past the frames it claims, and a run that
/// never reaches its well. Each re-play plays in a world of its own, so several may run at once.
/// </summary>
public static class RunVerifier
{
    /// <summary>A run of one of the shipped levels.</summary>
    public static RunVerdict Verify(string runText, RunLimits limits) => Verify(runText, limits, ShippedLevels.All);

    /// <summary>A run of one of <paramref name="levels"/>, re-played in a game of those levels.</summary>
    public static RunVerdict Verify(string runText, RunLimits limits, GameLevels levels) => Verify(runText, limits, levels, null);

    /// <summary>A run of a player's map, re-played on that map as the "MyLevel" scene plays it.</summary>
    public static RunVerdict Verify(string runText, RunLimits limits, CustomLevel level) =>
        Verify(runText, limits, ShippedLevels.All.With(level.Description), level);
    private static RunVerdict Verify(string runText, RunLimits limits, GameLevels levels, CustomLevel? custom)
    {
        ReplayScript script;
        try
        {
            script = ReplayScript.Parse(runText, "run");
            script.CheckButtons(GameButtons.Names);
        }
        catch (ReplayFormatException e)
        {
            return RunVerdict.Refused(e.Message);
        }
        if (script.Header.Count == 0) return RunVerdict.Refused("the run has no header");
        var header = RunHeader.Read(script.Header, out var problem);
        if (header is null) return RunVerdict.Refused(problem!);
        if (RunReplay.Problem(header, levels) is { } mismatch) return RunVerdict.Refused(mismatch, header.Scene);
        foreach (var line in script.Lines)
            if (line.Action == ReplayAction.Warp) return RunVerdict.Refused($"the run moves the player with warp on frame {line.Frame}", header.Scene);
        if (header.Frames > limits.MaxFrames) return RunVerdict.Refused($"the run claims {header.Frames} frames; at most {limits.MaxFrames} are re-played", header.Scene);

        return Replay(header, script, limits, levels, custom);
    }

    private static RunVerdict Replay(RunHeader header, ReplayScript script, RunLimits limits, GameLevels levels, CustomLevel? custom)
    {
        // The game registers "MyLevel" itself, building the chosen map: the player's level is only looked up.
        var registered = custom is null ? levels : ShippedLevels.All;
        var host = new GameHost(new WorldOptions { Seed = header.Seed }, scenes => WellboundGame.RegisterScenes(scenes, registered));
        if (custom is not null) MyLevelChoice.Choose(host.World, custom);
        RunReplay.Prepare(host, header);
        host.Load(header.Scene);
        RunReplay.Started(host, header);
        var world = host.World;
        var level = world.Instance<LevelRunRecorder>();
        ReplayPlayer.Attach(host, script);
        double levelTime = 0;
        var frames = 0;
        while (world.Scenes.Current == header.Scene && world.Instance<LevelRunRecorder>() == level && !world.QuitRequested)
        {
            if (frames >= header.Frames)
                return RunVerdict.Refused($"the run does not reach its well within the {header.Frames} frames it claims", header.Scene);
            host.RunFrame(GameHost.FixedFrameTime);
            frames++;
            levelTime += world.Clock.ScaledFrameTime;
            if (levelTime > limits.MaxLevelSeconds)
                return RunVerdict.Refused($"the run is over {limits.MaxLevelSeconds} seconds of level time", header.Scene);
        }
        var played = levels.Find(header.Scene)!;
        if (world.Scenes.Current != played.ResultsScene)
            return RunVerdict.Refused($"the run never reaches the well of {header.Scene}", header.Scene);
        var prefs = world.Prefs;
        var keys = played.Keys!;
        return new RunVerdict(true, header.Scene, prefs.GetFloat(keys.Minute), prefs.GetFloat(keys.Second), prefs.GetInt(keys.Power), frames, null);
    }
}
