using Raylib_cs;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// Reads every device once a frame into the game's input: keys, typed text, pointers, the on-screen
/// controls and a gamepad; the virtual stick and buttons merge all of them and are sent on change. The
/// keys and the gamepad fade the on-screen controls, a press on them or a touch brings them back. The
/// device last used is told to the game, which names its controls in the hints.
/// </summary>
public sealed class DesktopInput
{
    private readonly KeyboardInput _keyboard = new();
    private readonly PointerInput _pointer;
    private readonly GamepadInput _gamepad = new();
    private readonly VirtualControlSender _sender = new();
    private readonly OnScreenControls _onScreen;

    public DesktopInput(OnScreenControls onScreen, RawButtonEvents? rawButtons)
    {
        _onScreen = onScreen;
        _pointer = new PointerInput(rawButtons);
    }

    public bool FullscreenToggled => _keyboard.FullscreenToggled;

    /// <summary>What closed an advertisement card (a click, a touch, Enter) stays out of the game.</summary>
    public void SwallowHeld()
    {
        _pointer.SwallowHeld();
        _keyboard.SwallowHeld();
    }

    public void Read(GameWorld world, Letterbox box)
    {
        var tracker = _onScreen.Tracker;
        _onScreen.Gather(world);
        _pointer.Read(box, world.Input, tracker);
        var onScreen = tracker.End(world.Input.Buttons);
        _keyboard.Read(world.Input, world.Options.Keys);
        var pad = _gamepad.Read(world.Input, world.Options.Keys);
        _onScreen.Fade.Update(world.Options.Engine.TouchControls, Steers(_keyboard.Controls) || Steers(pad), Steers(onScreen),
            _pointer.TouchArrived, Raylib.GetFrameTime());
        if (Steers(_keyboard.Controls)) world.Input.LastUsed = InputDevice.Keyboard;
        else if (Steers(pad)) world.Input.LastUsed = InputDevice.Gamepad;
        else if (Steers(onScreen) || _pointer.TouchArrived) world.Input.LastUsed = InputDevice.Touch;
        _sender.Send(world.Input, onScreen, _keyboard.Controls, pad);
    }

    private static bool Steers(DeviceControls controls) => controls.Steering || controls.Buttons != 0;
}
