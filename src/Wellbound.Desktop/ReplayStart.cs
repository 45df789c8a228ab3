using Wellbound.Controls;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Hosting;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Desktop;

/// <summary>
/// Where a replay given on the command line starts. A best run starts from its header (the level, seed,
/// spare lives and options it was played with); a recording from its own (the scene, seed, preferences and
/// options it was made from); either on a store of its own, never the player's. A plain replay starts as
/// the command line says.
/// </summary>
public sealed class ReplayStart
{
    private static readonly ReplayStart Plain = new(null, null);

    private readonly RunHeader? _run;
    private readonly RecordingHeader? _recording;

    private ReplayStart(RunHeader? run, RecordingHeader? recording)
    {
        _run = run;
        _recording = recording;
    }

    /// <summary>The replay plays on the start it carries: no preference or options file is opened.</summary>
    public bool OwnStart => _run is not null || _recording is not null;

    public int? Seed => _run?.Seed ?? _recording?.Seed;

    public string? Scene => _run?.Scene ?? _recording?.Scene;

    /// <summary>The start of <paramref name="replay"/>, checked against this game and the command line; a problem comes back as one line.</summary>
    public static ReplayStart Of(ReplayScript? replay, CommandLine options, CustomLevel? level, out string? problem)
    {
        problem = null;
        if (replay is not { Header.Count: > 0 }) return Plain;
        ReplayStart start;
        try
        {
            start = RecordingHeader.Read(replay.Header) is { } recording
                ? new ReplayStart(null, recording)
                : new ReplayStart(RunHeader.Read(replay.Header, out problem), null);
        }
        catch (FormatException e)
        {
            problem = e.Message;
            start = Plain;
        }
        if (problem is null && start._run is { } run)
        {
            // A run of a player's level re-plays on the map given with --level, a level of this game for the while.
            var levels = level is null ? ShippedLevels.All : ShippedLevels.All.With(level.Description);
            problem = RunReplay.Problem(run, levels);
            if (problem is null && level is not null && run.Scene != MyLevelScene.Name)
                problem = $"the run is of {run.Scene}, not of the level given with --level";
        }
        var scene = start.Scene;
        if (problem is null && scene is not null && options.Scene != new CommandLine().Scene && options.Scene != scene)
            problem = $"--scene {ReplayText.Quote(options.Scene)} does not match the replay, which starts in {scene}";
        if (problem is null && start.Seed is { } seed && options.Seed is { } asked && asked != seed)
            problem = $"--seed {asked} does not match the replay, which was played with seed {seed}";
        if (problem is null) return start;
        problem = $"replay {options.Replay}: {problem}";
        return Plain;
    }

    /// <summary>Before the first scene loads: the start's state in the fresh game; false with the reason when it cannot be used.</summary>
    public bool Prepare(GameHost host, out string? problem)
    {
        problem = null;
        if (_run is not null) RunReplay.Prepare(host, _run);
        if (_recording is null) return true;
        if (!host.World.Prefs.ReplaceWith(_recording.Prefs))
        {
            problem = "the recording's preferences are not a preference file";
            return false;
        }
        var options = PlayerOptions.In(host.World);
        if (options.Parse(_recording.Options) is not { } recorded)
        {
            problem = "the recording's options are not options of this game";
            return false;
        }
        options.Change(_ => recorded);
        return true;
    }

    /// <summary>After the first scene is loaded.</summary>
    public void Started(GameHost host)
    {
        if (_run is not null) RunReplay.Started(host, _run);
    }
}
