using Raylib_cs;
using Wellbound.Controls;
using Wellbound.Platform.Input;

namespace Wellbound.Desktop;

/// <summary>
/// Reads the first gamepad: the left stick walks, and its buttons, as the game's Pad keys, do what they
/// are bound to (by default the d-pad walks, A jumps, B sits, X shoots) and work the menus.
/// </summary>
public sealed class GamepadInput
{
    private const int Pad = 0;

    private static readonly (Key Key, GamepadButton Button)[] Buttons =
    {
        (Key.PadUp, GamepadButton.LeftFaceUp),
        (Key.PadDown, GamepadButton.LeftFaceDown),
        (Key.PadLeft, GamepadButton.LeftFaceLeft),
        (Key.PadRight, GamepadButton.LeftFaceRight),
        (Key.PadA, GamepadButton.RightFaceDown),
        (Key.PadB, GamepadButton.RightFaceRight),
        (Key.PadX, GamepadButton.RightFaceLeft),
        (Key.PadY, GamepadButton.RightFaceUp),
        (Key.PadStart, GamepadButton.MiddleRight),
        (Key.PadBack, GamepadButton.MiddleLeft),
    };

    private readonly KeyChanges _keys = new();

    public DeviceControls Read(InputState into, InputMap bound)
    {
        var available = Raylib.IsGamepadAvailable(Pad);
        foreach (var (key, button) in Buttons) _keys.Poll(key, available && Raylib.IsGamepadButtonDown(Pad, button), into);
        if (!available) return default;
        return GamepadControls.From(
            into.Buttons,
            Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX),
            bound.Held(_keys, BoundKeys.Left),
            bound.Held(_keys, BoundKeys.Right),
            bound.Held(_keys, BoundKeys.Jump),
            bound.Held(_keys, BoundKeys.Sit),
            bound.Held(_keys, BoundKeys.Shoot));
    }
}
