using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// Reads every device once a frame into the game's input: keys, typed text, pointers, the on-screen
/// controls and a gamepad; the virtual stick and buttons merge all of them and are sent on change.
/// </summary>
public sealed class DesktopInput
{
    private readonly KeyboardInput _keyboard = new();
    private readonly PointerInput _pointer;
    private readonly VirtualControlSender _sender = new();
    private readonly OnScreenControls _onScreen;

    public DesktopInput(OnScreenControls onScreen, RawButtonEvents? rawButtons)
    {
        _onScreen = onScreen;
        _pointer = new PointerInput(rawButtons);
    }

    public bool FullscreenToggled => _keyboard.FullscreenToggled;

    public void Read(GameWorld world, Letterbox box)
    {
        var tracker = _onScreen.Tracker;
        _onScreen.Gather(world);
        _pointer.Read(box, world.Input, tracker);
        var onScreen = tracker.End();
        _keyboard.Read(world.Input);
        _sender.Send(world.Input, onScreen, _keyboard.Controls, GamepadInput.Read());
    }
}
