using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Wellbound.Desktop;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Rendering;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Bench;

/// <summary>
/// Each level's real window frame (devices read, the engine's frame, its sounds, then world, interface
/// and controls drawn from the one atlas) beside a bare Raylib loop that makes the same draw calls as the
/// game's last frame, from the same atlas. The two run in turns in one window, ABAB…, uncapped,
/// over the level's replayed run kept in the level past 60 s (<see cref="LevelRun.StayingOnText"/>); the figures are
/// the median ratio of the pairs with its spread, the game's CPU per frame beside drawing (the frame's
/// work, plus what its drawing onto the virtual screen takes over the bare loop's), and our bytes per
/// window frame; then the texts alone in the game's font beside the built-in one.
/// </summary>
public static class WindowBench
{
    private const int FramesPerTurn = 60;
    /// <summary>The level's frame from which on play has passed 60 s.</summary>
    public const int LateFrame = 60 * 60;
    private const int LastFrame = 75 * 60;

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Camera.ScreenWidth, Camera.ScreenHeight, "Wellbound bench");
        Raylib.SetTargetFPS(0);
        var screen = Raylib.LoadRenderTexture(Camera.ScreenWidth, Camera.ScreenHeight);
        var sprites = GameContent.Sprites;
        var atlas = new Atlas(sprites, GameContent.Font, new DebugLog());
        try
        {
            Console.WriteLine($"window, uncapped, pairs of {FramesPerTurn} frames, game (A) and bare loop (B) in turns, " +
                $"each level's run without its last step into the well, up to {LastFrame / 60} s:");
            foreach (var run in LevelRun.All) Console.WriteLine(Measure(run, atlas, sprites, screen));
            TextBench.Run(atlas, GameContent.Font, screen);
        }
        finally
        {
            atlas.Dispose();
            Raylib.UnloadRenderTexture(screen);
            Raylib.CloseWindow();
        }
    }

    private static string Measure(LevelRun run, Atlas atlas, SpriteLibrary sprites, RenderTexture2D screen)
    {
        var host = run.Start(replay: run.StayingOnText);
        var world = host.World;
        host.Step(LevelBench.WarmupFrames);
        var drawer = new FrameDrawer(atlas, sprites, GameContent.Font);
        using var audio = new AudioDevice(world, GameContent.Sounds);
        world.Audio.Device = audio.Apply;
        var frame = new WindowFrame(host, new WindowOptions { FixedFrameTime = true }, new DesktopInput(drawer.OnScreen, null), audio, new WindowPlace(world));
        var game = new GameTurn(host, frame, drawer, screen, run.Scene);
        var bare = new BareDrawList(atlas);

        game.Run(FramesPerTurn, null, 0, bare);
        BareTurn(bare, screen);
        var bytes = new FrameBytes(world);
        var frames = LevelBench.WarmupFrames + FramesPerTurn;
        var ratios = new List<double>();
        var over = new List<double>();
        var gameMs = new List<double>();
        var bareMs = new List<double>();
        var engineMs = new List<double>();
        var drawMs = new List<double>();
        var bareDrawMs = new List<double>();
        var besideMs = new List<double>();
        while (frames < LastFrame && world.Scenes.Current == run.Scene)
        {
            var ran = game.Run(FramesPerTurn, bytes, frames, bare);
            frames += ran;
            if (ran < FramesPerTurn) break;
            var (b, bareDraw) = BareTurn(bare, screen);
            gameMs.Add(game.FrameMs);
            bareMs.Add(b);
            ratios.Add(game.FrameMs / b);
            over.Add(game.FrameMs - b);
            engineMs.Add(game.EngineMs);
            drawMs.Add(game.DrawMs);
            bareDrawMs.Add(bareDraw);
            besideMs.Add(game.EngineMs + game.DrawMs - bareDraw);
        }
        world.Audio.Device = null;
        ratios.Sort();
        over.Sort();
        return $"{run.Scene,-9} {ratios.Count} pairs, {bare.Quads} quads: game {Median(gameMs),6:F3} ms  bare {Median(bareMs),6:F3} ms  " +
            $"ratio {Median(ratios):F3} (from {ratios[0]:F3} to {ratios[^1]:F3}), game - bare {Median(over):F3} ms (from {over[0]:F3} to {over[^1]:F3})\n" +
            $"{"",-9} game CPU beside drawing {Median(besideMs):F3} ms/frame: the frame's work (devices, engine frame, sounds) {Median(engineMs):F3} ms, " +
            $"and its drawing onto the screen {Median(drawMs):F3} ms beside the bare loop's {Median(bareDrawMs):F3} ms (sound device {(audio.Ready ? "open" : "absent")})\n" +
            $"{"",-9} {bytes}";
    }

    /// <summary>Milliseconds a frame over one turn of the bare loop, whole and of its drawing onto the virtual screen.</summary>
    private static (double Frame, double Draw) BareTurn(BareDrawList list, RenderTexture2D screen)
    {
        var draw = new Stopwatch();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < FramesPerTurn; i++)
        {
            draw.Start();
            Raylib.BeginTextureMode(screen);
            list.Draw();
            Raylib.EndTextureMode();
            draw.Stop();
            Present(screen);
        }
        return (clock.Elapsed.TotalMilliseconds / FramesPerTurn, draw.Elapsed.TotalMilliseconds / FramesPerTurn);
    }

    private static ScreenPresenter? _presenter;

    /// <summary>Shows the virtual screen as the window's own frame does, bars and all, so both loops pay the same.</summary>
    public static void Present(RenderTexture2D screen)
    {
        _presenter ??= new ScreenPresenter(screen);
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _presenter.Present(Letterbox.Fit(width, height), width, height);
    }

    private static double Median(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}
