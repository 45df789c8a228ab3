using System.Diagnostics;
using Raylib_cs;
using Wellbound.Desktop;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Rendering;

namespace Wellbound.Bench;

/// <summary>
/// A turn of the game's window frames, timed whole and in its two parts (the frame's work beside the
/// drawing, and the drawing onto the virtual screen), each frame's bytes counted, the last frame's draw
/// calls taken down; a frame that leaves the level ends the turn and is left out.
/// </summary>
public sealed class GameTurn(GameHost host, WindowFrame frame, FrameDrawer drawer, RenderTexture2D screen, string scene)
{
    private static readonly Letterbox Box = Letterbox.Fit(Camera.ScreenWidth, Camera.ScreenHeight);

    private readonly Stopwatch _engine = new();
    private readonly Stopwatch _draw = new();

    public double FrameMs { get; private set; }
    public double EngineMs { get; private set; }
    public double DrawMs { get; private set; }

    /// <summary>
    /// Runs up to <paramref name="count"/> frames, the first of them the level's frame <paramref name="from"/>;
    /// the draw calls of the last go to <paramref name="last"/>. Returns how many stayed in the level.
    /// </summary>
    public int Run(int count, FrameBytes? bytes, int from, BareDrawList last)
    {
        _engine.Reset();
        _draw.Reset();
        var clock = Stopwatch.StartNew();
        var ran = 0;
        while (ran < count)
        {
            bytes?.Begin();
            _engine.Start();
            frame.Play(Box);
            _engine.Stop();
            if (ran == count - 1)
            {
                last.Clear();
                drawer.Calls.Recorder = last;
            }
            _draw.Start();
            Raylib.BeginTextureMode(screen);
            drawer.Draw(host.World);
            Raylib.EndTextureMode();
            _draw.Stop();
            drawer.Calls.Recorder = null;
            WindowBench.Present(screen);
            if (host.World.Scenes.Current != scene) break;
            bytes?.End(from + ran >= WindowBench.LateFrame);
            ran++;
        }
        FrameMs = clock.Elapsed.TotalMilliseconds / Math.Max(1, ran);
        EngineMs = _engine.Elapsed.TotalMilliseconds / Math.Max(1, ran);
        DrawMs = _draw.Elapsed.TotalMilliseconds / Math.Max(1, ran);
        return ran;
    }
}
