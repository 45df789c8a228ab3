using Raylib_cs;
using Wellbound.Controls;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// Keeps the window where the player left it: the options' place and size at start, fullscreen as the
/// option (or --fullscreen, or F11) says while it runs, and the place and size written back at close.
/// </summary>
public sealed class WindowPlace
{
    private readonly GameWorld _world;
    private bool _fullscreen;

    // The option as last followed: --fullscreen may hold the window full without the option saying so.
    private bool _optionSeen;

    public WindowPlace(GameWorld world) => _world = world;

    public void Open(bool fullscreenAsked)
    {
        if (_world.Options.Engine.Window is [var x, var y, var width, var height])
        {
            var monitor = Raylib.GetCurrentMonitor();
            var origin = Raylib.GetMonitorPosition(monitor);
            var fit = WindowBounds.Fit(x - (int)origin.X, y - (int)origin.Y, width, height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor),
                Camera.ScreenWidth / 4, Camera.ScreenHeight / 4);
            Raylib.SetWindowSize(fit.Width, fit.Height);
            Raylib.SetWindowPosition(fit.X + (int)origin.X, fit.Y + (int)origin.Y);
        }
        _optionSeen = _world.Options.Engine.Fullscreen;
        if (fullscreenAsked || _optionSeen) Toggle();
    }

    /// <summary>Each frame: F11 flips fullscreen and the option with it; a change of the option flips the window.</summary>
    public void Follow(bool toggled)
    {
        if (toggled)
        {
            Toggle();
            PlayerOptions.In(_world).Change(o => o with { Fullscreen = _fullscreen });
            _optionSeen = _fullscreen;
            return;
        }
        var option = _world.Options.Engine.Fullscreen;
        if (option == _optionSeen) return;
        _optionSeen = option;
        if (option != _fullscreen) Toggle();
    }

    /// <summary>Written only from a window in its normal state, so fullscreen never becomes the window's size.</summary>
    public void Close()
    {
        if (_fullscreen) return;
        var at = Raylib.GetWindowPosition();
        var place = new[] { (int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight() };
        if (_world.Options.Engine.Window is { } stored && stored.AsSpan().SequenceEqual(place)) return;
        PlayerOptions.In(_world).Change(o => o with { Window = place });
    }

    private void Toggle()
    {
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
    }
}
