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
/// Each level's real frame in the window (the engine's frame, then world, interface and controls drawn
/// from the one atlas) beside a bare Raylib loop that draws the same draw list, taken from the game's
/// last frame, from the same atlas. The two run in turns in one window, ABAB…, uncapped; the figures are
/// the median ratio of the pairs with its spread, and the game's CPU per frame outside drawing; then the
/// texts alone in the game's font beside the built-in one.
/// </summary>
public static class WindowBench
{
    private const int Pairs = 16;
    private const int FramesPerTurn = 60;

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
            Console.WriteLine($"window, uncapped, {Pairs} pairs of {FramesPerTurn} frames, game (A) and bare loop (B) in turns:");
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
        var host = run.Start();
        host.Step(LevelBench.WarmupFrames);
        var drawer = new FrameDrawer(atlas, sprites, GameContent.Font);
        var bare = new BareDrawList(atlas, sprites, GameContent.Font);
        var ratios = new List<double>();
        var gameMs = new List<double>();
        var bareMs = new List<double>();
        var engineMs = new List<double>();
        var engine = new Stopwatch();
        Turn(() => GameFrame(host, drawer, screen, engine));
        bare.Capture(host.World);
        Turn(() => BareFrame(bare, screen));
        for (var pair = 0; pair < Pairs && host.World.Scenes.Current == run.Scene; pair++)
        {
            engine.Reset();
            var a = Turn(() => GameFrame(host, drawer, screen, engine));
            bare.Capture(host.World);
            var b = Turn(() => BareFrame(bare, screen));
            gameMs.Add(a);
            bareMs.Add(b);
            ratios.Add(a / b);
            engineMs.Add(engine.Elapsed.TotalMilliseconds / FramesPerTurn);
        }
        ratios.Sort();
        return $"{run.Scene,-9} {ratios.Count} pairs, {bare.Quads} quads: game {Median(gameMs),6:F3} ms  bare {Median(bareMs),6:F3} ms  " +
            $"ratio {Median(ratios):F3} (from {ratios[0]:F3} to {ratios[^1]:F3})  game CPU outside drawing {Median(engineMs):F3} ms/frame";
    }

    private static void GameFrame(GameHost host, FrameDrawer drawer, RenderTexture2D screen, Stopwatch engine)
    {
        engine.Start();
        drawer.OnScreen.Gather(host.World);
        host.RunFrame(GameHost.FixedFrameTime);
        engine.Stop();
        Raylib.BeginTextureMode(screen);
        drawer.Draw(host.World);
        Raylib.EndTextureMode();
        Present(screen);
    }

    private static void BareFrame(BareDrawList list, RenderTexture2D screen)
    {
        Raylib.BeginTextureMode(screen);
        list.Draw();
        Raylib.EndTextureMode();
        Present(screen);
    }

    private static void Present(RenderTexture2D screen)
    {
        Raylib.BeginDrawing();
        Raylib.DrawTexturePro(screen.Texture, new Rectangle(0, 0, Camera.ScreenWidth, -Camera.ScreenHeight),
            new Rectangle(0, 0, Camera.ScreenWidth, Camera.ScreenHeight), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Milliseconds a frame over one turn.</summary>
    private static double Turn(Action frame)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < FramesPerTurn; i++) frame();
        return clock.Elapsed.TotalMilliseconds / FramesPerTurn;
    }

    private static double Median(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}
