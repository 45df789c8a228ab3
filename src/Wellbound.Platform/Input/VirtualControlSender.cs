namespace Wellbound.Platform.Input;

/// <summary>
/// Merges what the devices hold into the one virtual stick and the virtual buttons, and sends only the
/// changes: a button is held while any device holds it; the stick follows the first device that steers.
/// </summary>
public sealed class VirtualControlSender
{
    private float _stick;
    private int _buttons;

    /// <summary>Devices in order of precedence for the stick.</summary>
    public void Send(InputState into, in DeviceControls first, in DeviceControls second, in DeviceControls third)
    {
        var stick = first.Steering ? first.Stick
            : second.Steering ? second.Stick
            : third.Steering ? third.Stick
            : 0f;
        if (stick != _stick)
        {
            into.Stick(stick);
            _stick = stick;
        }

        var buttons = first.Buttons | second.Buttons | third.Buttons;
        var changed = buttons ^ _buttons;
        var names = into.Buttons.Names;
        for (var i = 0; i < names.Count; i++)
        {
            var bit = 1 << i;
            if ((changed & bit) == 0) continue;
            if ((buttons & bit) != 0) into.Hold(names[i]);
            else into.Release(names[i]);
        }
        _buttons = buttons;
    }
}
