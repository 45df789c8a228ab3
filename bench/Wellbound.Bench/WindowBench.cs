using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Wellbound.Desktop;
using Wellbound.Platform.Core;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Bench;

/// <summary>
/// Frame time of the game's window path (engine frame, then world and HUD drawn from the one atlas)
/// beside a bare Raylib loop that draws the same sprites and texts, with no frame cap; then the texts alone
/// in the game's font beside the built-in one.
/// </summary>
public static class WindowBench
{
    private const int Warmup = 60;
    private const int Frames = 600;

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
            var ours = OursMs(atlas, sprites, screen);
            var bare = BareMs(atlas, sprites, screen);
            Console.WriteLine($"window, {SpriteField.Sprites} sprites + HUD from one atlas, uncapped:");
            Console.WriteLine($"  game frame (engine + drawing)   {ours,7:F3} ms");
            Console.WriteLine($"  bare Raylib loop, same drawing  {bare,7:F3} ms");
            Console.WriteLine($"  ratio                           {ours / bare,7:F2}");
            TextBench.Run(atlas, GameContent.Font, screen);
        }
        finally
        {
            atlas.Dispose();
            Raylib.UnloadRenderTexture(screen);
            Raylib.CloseWindow();
        }
    }

    private static double OursMs(Atlas atlas, SpriteLibrary sprites, RenderTexture2D screen)
    {
        var host = new GameHost(new WorldOptions { Seed = 3 }, s => s.Register("Field", w => SpriteField.Build(w, sprites)));
        host.Load("Field");
        var drawer = new FrameDrawer(atlas, sprites, GameContent.Font);
        return Time(() =>
        {
            host.RunFrame(GameHost.FixedFrameTime);
            Raylib.BeginTextureMode(screen);
            drawer.Draw(host.World);
            Raylib.EndTextureMode();
            Present(screen);
        });
    }

    private static double BareMs(Atlas atlas, SpriteLibrary sprites, RenderTexture2D screen)
    {
        var rng = new Platform.Rng(11);
        var places = new Rectangle[SpriteField.Sprites];
        var parts = new Rectangle[SpriteField.Sprites];
        var all = sprites.All;
        for (var i = 0; i < places.Length; i++)
        {
            var sprite = all[i % all.Count];
            atlas.TryGet(sprite, out parts[i]);
            var x = 640 + rng.Range(-9.5f, 9.5f) * 64;
            var y = 360 - rng.Range(-5f, 5f) * 64;
            places[i] = new Rectangle(x, y, sprite.Width * 4, sprite.Height * 4);
        }
        return Time(() =>
        {
            Raylib.BeginTextureMode(screen);
            Raylib.ClearBackground(Colours.Sky);
            for (var i = 0; i < places.Length; i++)
                Raylib.DrawTexturePro(atlas.Texture, parts[i], places[i], Vector2.Zero, 0f, Color.White);
            for (var i = 0; i < SpriteField.HudTexts.Length; i++)
                Raylib.DrawText(SpriteField.HudTexts[i], 40 + 200 * i, 30, 30, Color.White);
            Raylib.EndTextureMode();
            Present(screen);
        });
    }

    private static void Present(RenderTexture2D screen)
    {
        Raylib.BeginDrawing();
        Raylib.DrawTexturePro(screen.Texture, new Rectangle(0, 0, Camera.ScreenWidth, -Camera.ScreenHeight),
            new Rectangle(0, 0, Camera.ScreenWidth, Camera.ScreenHeight), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    private static double Time(Action frame)
    {
        for (var i = 0; i < Warmup; i++) frame();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) frame();
        return clock.Elapsed.TotalMilliseconds / Frames;
    }
}
