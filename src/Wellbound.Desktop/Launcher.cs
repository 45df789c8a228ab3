using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Options;
using Wellbound.Platform.Settings;
using Wellbound.Platform.Storage;
using Wellbound.Scenes;

namespace Wellbound.Desktop;

/// <summary>Reads the command line and starts the window or the headless runner.</summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null) return Fail(error!);

        ReplayScript? replay = null;
        if (options.Replay is not null)
        {
            try
            {
                replay = ReplayScript.Load(options.Replay);
            }
            catch (ReplayFormatException e)
            {
                return Fail(e.Message);
            }
        }

        if (!options.Headless && !DisplayProbe.HasDisplay())
            return Fail("no display to open a window on; run with --headless --frames N, or under xvfb-run");

        var seed = options.Seed ?? (options.Record is not null ? Environment.TickCount & 0x7fffffff : null);
        var prefsPath = options.Prefs ?? PreferenceStore.DefaultPath();
        var world = new WorldOptions
        {
            PrefsPath = prefsPath,
            // A headless run plays by the defaults unless told otherwise, so scripts do not depend on the player's choices.
            OptionsPath = options.Options ?? (options.Headless ? null : OptionsStore.DefaultPath(Environment.GetEnvironmentVariable)),
            Seed = seed,
            Settings = GameSettings.Load(AppContext.BaseDirectory, Environment.GetEnvironmentVariable, new Platform.Diagnostics.DebugLog()),
        };
        var host = new GameHost(world, WellboundGame.RegisterScenes);
        if (!host.World.Scenes.Exists(options.Scene))
            return Fail($"unknown scene \"{options.Scene}\"; the scenes are: {string.Join(", ", host.World.Scenes.Names)}");

        if (replay is not null) ReplayPlayer.Attach(host, replay);
        host.Load(options.Scene);

        var code = options.Headless ? RunHeadless(host, options) : RunWindow(host, options, prefsPath, seed);
        host.Shutdown();
        if (options.Dump is not null) WriteDump(host, options.Dump);
        return code;
    }

    private static int RunHeadless(GameHost host, CommandLine options)
    {
        HeadlessRunner.Run(host, options.Frames!.Value);
        return 0;
    }

    private static int RunWindow(GameHost host, CommandLine options, string prefsPath, int? seed)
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
                return Fail($"cannot write the recording to {options.Record}: {e.Message}");
            }
        }
        return code;
    }

    private static void WriteDump(GameHost host, string target)
    {
        var json = DumpWriter.Write(host.World);
        if (target == "-") Console.Out.WriteLine(json);
        else File.WriteAllText(target, json);
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine("wellbound: " + message);
        return 2;
    }
}
