using Raylib_cs;
using Wellbound.Platform.Input;

namespace Wellbound.Desktop;

/// <summary>
/// Reads the first gamepad: left stick or d-pad to walk, A to jump, B to sit, X to shoot; and its buttons
/// as the game's Pad keys, which work the menus.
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

    public DeviceControls Read(InputState into)
    {
        var available = Raylib.IsGamepadAvailable(Pad);
        foreach (var (key, button) in Buttons) _keys.Poll(key, available && Raylib.IsGamepadButtonDown(Pad, button), into);
        if (!available) return default;
        return GamepadControls.From(
            Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceLeft));
    }
}
