namespace Wellbound.Platform.Input;

/// <summary>The kinds of device the player steers with, so that what the game says about controls can name the ones in hand.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
    Touch,
}
