using Raylib_cs;
using Wellbound.Platform.Input;

namespace Wellbound.Desktop;

/// <summary>Reads the first gamepad: left stick or d-pad to walk, A to jump, B to sit, X to shoot.</summary>
public static class GamepadInput
{
    private const int Pad = 0;

    public static DeviceControls Read()
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return default;
        return GamepadControls.From(
            Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceLeft));
    }
}
