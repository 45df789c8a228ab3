/*
 * Each turn of the loop plays a game frame, draws the world into the render texture and presents
 * that texture in the window. The exit code is 0, or 1 when a requested screenshot fails or its
 * frame is never reached.
 */
using System.Numerics;
using Raylib_cs;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// The window's frames: play the frame (<see cref="WindowFrame"/>), draw the virtual screen and show it
/// letterboxed in the window; take the screenshot on its frame.
/// </summary>
public sealed class WindowLoop
{
    private readonly GameHost _host;
    private readonly WindowOptions _options;
    private readonly WindowFrame _frame;
    private readonly FrameDrawer _drawer;
    private readonly RenderTexture2D _screen;
    private readonly ScreenPresenter _presenter;

    public WindowLoop(GameHost host, WindowOptions options, WindowFrame frame, FrameDrawer drawer, RenderTexture2D screen)
    {
        _host = host;
        _options = options;
        _frame = frame;
        _drawer = drawer;
        _screen = screen;
        _presenter = new ScreenPresenter(screen);
    }

    public int Run()
    {
        var world = _host.World;
        var frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // One box serves both input and presenting, so the pointer is read against the same
            // layout the frame is shown in.
            var box = Letterbox.Fit(width, height);
            // Taken before Play runs the game's frame, so ScreenshotFrame is matched against the
            // number that frame started with.
            var frame = _host.Clock.Frame;
            _frame.Play(box);

            Raylib.BeginTextureMode(_screen);
            _drawer.Draw(world);
            Raylib.EndTextureMode();
            _presenter.Present(box, width, height);

            if (_options.ScreenshotPath is { } path && frame == _options.ScreenshotFrame)
            {
                if (Screenshot.Save(_screen, path)) return 0;
                Console.Error.WriteLine($"wellbound: could not save the screenshot to {path}");
                return 1;
            }
            // Counts turns of this loop, including those where an advertisement keeps the game
            // from running. A null MaxFrames compares false, so it sets no limit.
            frames++;
            if (world.QuitRequested || frames >= _options.MaxFrames) break;
        }
        if (_options.ScreenshotPath is { } missed)
        {
            Console.Error.WriteLine($"wellbound: the game ended before frame {_options.ScreenshotFrame}; no screenshot was saved to {missed}");
            return 1;
        }
        return 0;
    }
}
