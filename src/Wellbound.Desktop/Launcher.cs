using Wellbound.Controls;
using Wellbound.Editor;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Options;
using Wellbound.Platform.Settings;
using Wellbound.Platform.Storage;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Desktop;

/// <summary>
/// Reads the command line, checks everything the run needs before it starts, and starts the window or the
/// headless runner. Every mistake is one line on standard error and exit code 2, never a stack trace.
/// </summary>
public static class Launcher
{
    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null) return Fail(errors, error!);
        if (options.Help)
        {
            output.Write(CommandLineHelp.Text());
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine("wellbound " + CommandLineHelp.Version());
            return 0;
        }
        if (OutputProblem(options) is { } problem) return Fail(errors, problem);
        if (options.Edit && EditProblem(options.EditPath) is { } editProblem) return Fail(errors, editProblem);

        ReplayScript? replay = null;
        if (options.Replay is not null)
        {
            try
            {
                replay = ReplayScript.Load(options.Replay);
                replay.CheckButtons(GameButtons.Names);
            }
            catch (ReplayFormatException e)
            {
                return Fail(errors, e.Message);
            }
        }

        if (options.Level is null && (options.Scene == MyLevelScene.Name || options.Scene == MyLevelResultsScene.Name))
            return Fail(errors, $"{options.Scene} plays a map of your own: give it with --level PATH");
        CustomLevel? level = null;
        if (options.Level is not null)
        {
            if (CustomMap.TryRead(options.Level, out var mapProblem) is not { } map) return Fail(errors, mapProblem!);
            level = new CustomLevel(map);
        }

        string? runProblem = null;
        var run = replay is { Header.Count: > 0 } ? RunOf(replay, options, level, out runProblem) : null;
        if (runProblem is not null) return Fail(errors, runProblem);

        if (!options.Headless && !DisplayProbe.HasDisplay())
            return Fail(errors, "no display to open a window on; run with --headless --frames N, or under xvfb-run");

        var seed = run?.Seed ?? options.Seed ?? (options.Record is not null ? Environment.TickCount & 0x7fffffff : null);
        var prefsPath = options.Prefs ?? PreferenceStore.DefaultPath();
        var world = new WorldOptions
        {
            // A run plays on the starting state of its header, never on the player's progress.
            PrefsPath = run is null ? prefsPath : null,
            // A headless run plays by the defaults unless told otherwise, so scripts do not depend on the player's choices.
            // A run plays by the options of its header, and the player's options file is left as it is.
            OptionsPath = run is not null ? null : options.Options ?? (options.Headless ? null : OptionsStore.DefaultPath(Environment.GetEnvironmentVariable)),
            Seed = seed,
            Settings = GameSettings.Load(AppContext.BaseDirectory, Environment.GetEnvironmentVariable, new Platform.Diagnostics.DebugLog()),
        };
        var host = new GameHost(world, WellboundGame.RegisterScenes);
        if (!host.World.Scenes.Exists(options.Scene))
            return Fail(errors, $"unknown scene {ReplayText.Quote(options.Scene)}; the scenes are: {string.Join(", ", host.World.Scenes.Names)}");
        if (host.World.Prefs.Notice is { } notice) errors.WriteLine("wellbound: " + notice);

        var scene = run?.Scene ?? (level is not null ? MyLevelScene.Name : options.Edit ? EditorScene.Name : options.Scene);
        if (level is not null) MyLevelStart.Prepare(host.World, level);
        if (options.Edit) EditorSession.Start(host.World, options.EditPath);
        if (run is not null) RunReplay.Prepare(host, run);
        if (replay is not null) ReplayPlayer.Attach(host, replay);
        host.Load(scene);
        if (run is not null) RunReplay.Started(host, run);

        var code = options.Headless ? RunHeadless(host, options) : RunWindow(host, options, prefsPath, seed, errors);
        var saved = host.Shutdown();
        if (!saved && host.World.Prefs.WriteFailure is { } failure)
        {
            errors.WriteLine($"wellbound: progress could not be saved to {prefsPath}: {failure}");
            code = Math.Max(code, 1);
        }
        if (options.Dump is not null && !WriteDump(host, options.Dump, output, errors)) code = 2;
        return code;
    }

    /// <summary>The header of a run file given as the replay, checked against this game and the command line.</summary>
    private static RunHeader? RunOf(ReplayScript replay, CommandLine options, CustomLevel? level, out string? problem)
    {
        var run = RunHeader.Read(replay.Header, out problem);
        // A run of a player's level re-plays on the map given with --level, a level of this game for the while.
        var levels = level is null ? ShippedLevels.All : ShippedLevels.All.With(level.Description);
        problem ??= run is null ? null : RunReplay.Problem(run, levels);
        if (problem is null && run is not null && level is not null && run.Scene != MyLevelScene.Name)
            problem = $"the run is of {run.Scene}, not of the level given with --level";
        if (problem is null && run is not null && options.Scene != new CommandLine().Scene && options.Scene != run.Scene)
            problem = $"--scene {ReplayText.Quote(options.Scene)} does not match the run, which is of {run.Scene}";
        if (problem is null) return run;
        problem = $"replay {options.Replay}: {problem}";
        return null;
    }

    private static string? OutputProblem(CommandLine options)
    {
        if (options.Dump is { } dump && dump != "-" && OutputPath.Problem("--dump", dump) is { } dumpProblem) return dumpProblem;
        if (options.Screenshot is { } shot)
        {
            if (!string.Equals(Path.GetExtension(shot), ".png", StringComparison.OrdinalIgnoreCase))
                return $"--screenshot {ReplayText.Quote(shot)} must name a .png file";
            if (OutputPath.Problem("--screenshot", shot) is { } shotProblem) return shotProblem;
        }
        if (options.Record is { } record && OutputPath.Problem("--record", record) is { } recordProblem) return recordProblem;
        return null;
    }

    /// <summary>A map to edit that is there must read as a map: its one line, else null. A path not there yet is a new map.</summary>
    private static string? EditProblem(string? path)
    {
        if (path is null || !File.Exists(path)) return Directory.Exists(path) ? $"--edit {ReplayText.Quote(path!)} is a folder, not a map file" : null;
        try
        {
            EditorMap.Parse(MapFiles.Read(path), path);
            return null;
        }
        catch (Maps.LevelMapException e)
        {
            return e.Message;
        }
    }

    private static int RunHeadless(GameHost host, CommandLine options)
    {
        HeadlessRunner.Run(host, options.Frames!.Value);
        return 0;
    }

    private static int RunWindow(GameHost host, CommandLine options, string prefsPath, int? seed, TextWriter errors)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(prefsPath));
        if (folder is not null) host.World.Log.AttachFile(Path.Combine(folder, "wellbound.log"));

        // Recording and replaying run on fixed 1/60 s frames, as headless runs do, so a replay gives the same
        // game in the window as headless.
        var recorder = options.Record is not null ? new ReplayRecorder(seed ?? 0) : null;
        var window = new WindowOptions
        {
            Fullscreen = options.Fullscreen,
            ScreenshotPath = options.Screenshot,
            ScreenshotFrame = options.AtFrame ?? -1,
            MaxFrames = options.Frames,
            FixedFrameTime = recorder is not null || options.Replay is not null,
            OnFrameInput = recorder is null ? null : recorder.Capture,
        };
        var code = WindowRunner.Run(host, window, GameContent.Sprites, GameContent.Sounds);
        if (recorder is not null)
        {
            try
            {
                recorder.Save(options.Record!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Fail(errors, $"cannot write the recording to {ReplayText.Quote(options.Record!)}: {e.Message}");
            }
        }
        return code;
    }

    private static bool WriteDump(GameHost host, string target, TextWriter output, TextWriter errors)
    {
        var json = DumpWriter.Write(host.World);
        try
        {
            if (target == "-") output.WriteLine(json);
            else File.WriteAllText(target, json);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(errors, $"cannot write the dump to {ReplayText.Quote(target)}: {e.Message}");
            return false;
        }
    }

    private static int Fail(TextWriter errors, string message)
    {
        errors.WriteLine("wellbound: " + message);
        return 2;
    }
}
