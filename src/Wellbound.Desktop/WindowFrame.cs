using Raylib_cs;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// One window frame's work beside the drawing: read the devices, run the game's frame and carry out its
/// sounds; or, while a full-screen advertisement covers the game, tick only the card.
/// </summary>
public sealed class WindowFrame
{
    private readonly GameHost _host;
    private readonly WindowOptions _options;
    private readonly DesktopInput _input;
    private readonly AudioDevice _audio;
    private readonly WindowPlace _place;

    public WindowFrame(GameHost host, WindowOptions options, DesktopInput input, AudioDevice audio, WindowPlace place)
    {
        _host = host;
        _options = options;
        _input = input;
        _audio = audio;
        _place = place;
    }

    public void Play(Letterbox box)
    {
        var world = _host.World;
        if (world.Ads.IsShowingFullScreen)
        {
            // Like a phone under another app's screen, the game gets no frames (and no input) while
            // the card covers it; only the card's own clock runs.
            world.Ads.Tick(Raylib.GetFrameTime());
            if (AdOverlay.CloseAsked()) world.Ads.AskToClose();
            if (!world.Ads.IsShowingFullScreen) _input.SwallowHeld();
            _audio.Update(suspended: world.Ads.IsShowingFullScreen);
            return;
        }
        var frame = _host.Clock.Frame;
        _input.Read(world, box);
        _place.Follow(_input.FullscreenToggled);
        _host.RunFrame(_options.FixedFrameTime ? GameHost.FixedFrameTime : Raylib.GetFrameTime());
        _options.OnFrameInput?.Invoke(frame, _host.Input.AppliedThisFrame);
        _audio.Update();
    }
}
