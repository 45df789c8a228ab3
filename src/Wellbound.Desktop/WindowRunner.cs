using Raylib_cs;
using Wellbound.Platform.Audio;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// Runs the game in a resizable window titled "Wellbound" until the window closes, the game quits, the
/// frame limit passes or the screenshot is taken; returns the exit code. Opens the window, the sound
/// device and the textures, and closes them again whatever happens.
/// </summary>
public static class WindowRunner
{
    public const string Title = "Wellbound";

    public static int Run(GameHost host, WindowOptions options, SpriteLibrary sprites, SoundLibrary sounds)
    {
        var font = host.World.Font ?? throw new InvalidOperationException("the game gave the world no font to draw its text with");
        if (DisplayProbe.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine("wellbound: " + noDisplay);
            return 2;
        }

        // Raylib writes its notes to standard output, where a dump may be going.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Camera.ScreenWidth, Camera.ScreenHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("wellbound: the window could not be opened");
            return 1;
        }
        WindowIcon.Set(sprites);
        Raylib.SetWindowMinSize(Camera.ScreenWidth / 4, Camera.ScreenHeight / 4);
        // Escape is the game's Back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        var place = new WindowPlace(host.World);
        place.Open(options.Fullscreen);

        var screen = Raylib.LoadRenderTexture(Camera.ScreenWidth, Camera.ScreenHeight);
        Atlas? atlas = null;
        AudioDevice? audio = null;
        var rawButtons = RawButtonEvents.Open();
        try
        {
            atlas = new Atlas(sprites, font, host.World.Log);
            audio = new AudioDevice(host.World, sounds);
            host.World.Audio.Device = audio.Apply;
            var drawer = new FrameDrawer(atlas, sprites, font);
            var frame = new WindowFrame(host, options, new DesktopInput(drawer.OnScreen, rawButtons), audio, place);
            return new WindowLoop(host, options, frame, drawer, screen).Run();
        }
        finally
        {
            place.Close();
            host.World.Audio.Device = null;
            audio?.Dispose();
            rawButtons?.Dispose();
            atlas?.Dispose();
            Raylib.UnloadRenderTexture(screen);
            Raylib.CloseWindow();
            host.Shutdown();
        }
    }
}
