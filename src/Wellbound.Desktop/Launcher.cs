/*
 * Turns a command line into one run of the game and an exit code. Run answers help and version
 * itself and hands the rest to Start, which checks output paths, maps, replay, display and player
 * files before it builds the GameHost. Start then puts the level, editor or replay state into the
 * host, loads the scene and lets RunHeadless or RunWindow play it. Shutdown follows the play and
 * the dump comes last, so the exit code is settled only at the end.
 */
using Wellbound.Controls;
using Wellbound.Editor;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Content;
using Wellbound.Platform.Core;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Options;
using Wellbound.Platform.Settings;
using Wellbound.Platform.Storage;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Desktop;

/// <summary>
/// Reads the command line, checks everything the run needs before it starts, and starts the window or the
/// headless runner. Every mistake is one line on standard error and exit code 2, never a stack trace; so is
/// content of the game that cannot be read.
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
        // Exceptions outside the filter pass through to the caller; Start turns the other mistakes
        // it expects into messages itself.
        try
        {
            return Start(options, output, errors);
        }
        catch (Exception e) when (e is ContentFormatException or FileNotFoundException or DirectoryNotFoundException)
        {
            return Fail(errors, $"the game's content cannot be read ({e.Message}); its content folder belongs beside the executable");
        }
    }

    private static int Start(CommandLine options, TextWriter output, TextWriter errors)
    {
        // Output paths come first, since a bad one would otherwise show only when the finished run
        // tries to write its result.
        if (OutputProblem(options) is { } problem) return Fail(errors, problem);
        if (options.Edit && EditProblem(options.EditPath) is { } editProblem) return Fail(errors, editProblem);

        ReplayScript? replay = null;
        if (options.Replay is not null)
        {
            try
            {
                replay = ReplayScript.Load(options.Replay);
                // Button names are checked inside the same try, so a ReplayFormatException from
                // either step ends as one message.
                replay.CheckButtons(GameButtons.Names);
            }
            catch (ReplayFormatException e)
            {
                return Fail(errors, e.Message);
            }
        }

        // These two scenes need a map in the world, which only --level supplies; the check comes
        // before any file of the level is read.
        if (options.Level is null && (options.Scene == MyLevelScene.Name || options.Scene == MyLevelResultsScene.Name))
            return Fail(errors, $"{options.Scene} plays a map of your own: give it with --level PATH");
        CustomLevel? level = null;
        if (options.Level is not null)
        {
            if (CustomMap.TryRead(options.Level, out var mapProblem) is not { } map) return Fail(errors, mapProblem!);
            level = new CustomLevel(map);
        }

        // The start decides below whether its own seed, scene and progress replace those of the
        // command line.
        var start = ReplayStart.Of(replay, options, level, out var startProblem);
        if (startProblem is not null) return Fail(errors, startProblem);

        if (!options.Headless && DisplayProbe.Problem() is { } noDisplay) return Fail(errors, noDisplay);

        var environment = (Func<string, string?>)Environment.GetEnvironmentVariable;
        // The replay's seed wins over --seed. A recording without either takes one from the clock,
        // because its header must name the seed the game was played with. The mask clears the sign
        // bit: a tick count of -1 becomes 2147483647. Otherwise the seed stays null.
        var seed = start.Seed ?? options.Seed ?? (options.Record is not null ? Environment.TickCount & 0x7fffffff : null);
        // A headless run without --prefs keeps progress in memory only, so a script never touches a player's
        // save; a re-played run or recording plays on the start it carries, never on the player's progress.
        var prefsPath = start.OwnStart ? null : options.Prefs ?? (options.Headless ? null : PreferenceStore.DefaultPath());
        // A headless run plays by the defaults unless told otherwise, so scripts do not depend on the player's choices.
        var optionsPath = start.OwnStart ? null : options.Options ?? (options.Headless ? null : OptionsStore.DefaultPath(environment));
        // Uses the same folder and environment as GameSettings.Load below, so the files checked
        // are those of the coming load.
        var settingsPaths = GameSettings.Paths(AppContext.BaseDirectory, environment);
        if (StartupFiles.Problem(prefsPath, optionsPath, settingsPaths) is { } fileProblem) return Fail(errors, fileProblem);

        var log = new DebugLog();
        var settings = GameSettings.Load(AppContext.BaseDirectory, environment, log);
        // Problems in the settings are printed but do not stop the run.
        foreach (var line in settings.Problems) errors.WriteLine("wellbound: " + line);
        var world = new WorldOptions { PrefsPath = prefsPath, OptionsPath = optionsPath, Seed = seed, Settings = settings, Log = log };
        var host = new GameHost(world, WellboundGame.RegisterScenes);
        // Scene names can be checked only now, because the host's constructor is what receives
        // RegisterScenes.
        if (!host.World.Scenes.Exists(options.Scene))
            return Fail(errors, $"unknown scene {ReplayText.Quote(options.Scene)}; the scenes are: {string.Join(", ", host.World.Scenes.Names)}");
        if (host.World.Prefs.Notice is { } notice) errors.WriteLine("wellbound: " + notice);
        if (host.World.Options.Notice is { } optionsNotice) errors.WriteLine("wellbound: " + optionsNotice);
        // The level, the editor session and the replay's start all go into the world before
        // host.Load, so that the scene finds them when it loads.
        if (level is not null) MyLevelStart.Prepare(host.World, level);
        if (options.Edit) EditorSession.Start(host.World, options.EditPath);
        if (!start.Prepare(host, out var prepareProblem)) return Fail(errors, $"replay {options.Replay}: {prepareProblem}");

        // The replay's scene comes first, then a given level, then the editor, then --scene. With
        // both a level and --edit set, the level's scene is loaded.
        var scene = start.Scene ?? (level is not null ? MyLevelScene.Name : options.Edit ? EditorScene.Name : options.Scene);
        if (replay is not null) ReplayPlayer.Attach(host, replay);
        host.Load(scene);
        start.Started(host);

        // Both runners return a code instead of ending the process, so Shutdown and the dump still
        // follow a recording that could not be written.
        var code = options.Headless ? RunHeadless(host, options) : RunWindow(host, options, prefsPath, scene, seed, errors);
        var saved = host.Shutdown();
        if (!saved && host.World.Prefs.WriteFailure is { } failure)
        {
            errors.WriteLine($"wellbound: progress could not be saved to {prefsPath}: {failure}");
            // Max raises a 0 to 1 but keeps a 2 from the run.
            code = Math.Max(code, 1);
        }
        if (options.Dump is not null && !WriteDump(host, options.Dump, output, errors)) code = 2;
        return code;
    }

    /// <summary>
    /// Gives the first problem found, in the order dump, screenshot, recording, or null when there
    /// is none. A dump to "-" goes to standard output, so no path is checked for it.
    /// </summary>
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
        if (path is null || !Path.Exists(path)) return null;
        try
        {
            // Parsed only for the exception it may throw; the map itself is dropped.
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
        // Frames must be set for a headless run: Value throws on null.
        HeadlessRunner.Run(host, options.Frames!.Value);
        return 0;
    }

    private static int RunWindow(GameHost host, CommandLine options, string? prefsPath, string scene, int? seed, TextWriter errors)
    {
        // The log beside the progress is its holder's: a second copy of the game keeps its lines in memory.
        if (prefsPath is not null && !host.World.Prefs.HeldByAnotherCopy && Path.GetDirectoryName(Path.GetFullPath(prefsPath)) is { } folder)
            host.World.Log.AttachFile(Path.Combine(folder, StartupFiles.LogName));

        // Recording and replaying run on fixed 1/60 s frames, as headless runs do, so a replay gives the same
        // game in the window as headless. A recording starts with what it was made from.
        var recorder = options.Record is not null
            ? new ReplayRecorder(new RecordingHeader(scene, seed ?? 0, host.World.Prefs.ToJson(indented: false), OneLine(host.World.Options.ToJson())))
            : null;
        // The recorder is made before this, so its header holds the progress and options as they
        // stood before the window's first frame. From then on Capture gets the input of the frames
        // through OnFrameInput. Without --at-frame the screenshot frame is passed as -1.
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
                // Saved whatever code the window returned; a failed write replaces that code with
                // 2.
                recorder.Save(options.Record!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Fail(errors, $"cannot write the recording to {ReplayText.Quote(options.Record!)}: {e.Message}");
            }
        }
        return code;
    }

    /// <summary>
    /// Parsing and writing again drops the line breaks and indents between tokens, so the options
    /// fit on one line of the recording's header.
    /// </summary>
    private static string OneLine(string json) => System.Text.Json.Nodes.JsonNode.Parse(json)!.ToJsonString();

    private static bool WriteDump(GameHost host, string target, TextWriter output, TextWriter errors)
    {
        var json = DumpWriter.Write(host.World);
        try
        {
            if (target == "-") output.WriteLine(json);
            else
            {
                // Checked again although OutputProblem did so at the start, because the path may
                // have changed while the game ran.
                RegularFile.Require(target);
                File.WriteAllText(target, json);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the message of Fail is used here; the caller sets the code 2 when this returns
            // false.
            Fail(errors, $"cannot write the dump to {ReplayText.Quote(target)}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Returns the exit code so that callers can print and leave in one statement.
    /// </summary>
    private static int Fail(TextWriter errors, string message)
    {
        errors.WriteLine("wellbound: " + message);
        return 2;
    }
}
