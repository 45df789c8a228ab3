using Wellbound.Platform.Core;
using Wellbound.Platform.Input;

namespace Wellbound.Level.Hints;

/// <summary>
/// The player's controls as the hints name them: the keys as bound when the keyboard was used last, the
/// pad's buttons for a gamepad, the on-screen buttons for touch. "Space, W or Up"; "the A button"; "JUMP".
/// </summary>
public sealed class ControlNames
{
    private readonly InputMap _keys;

    public ControlNames(InputDevice device, InputMap keys)
    {
        Device = device;
        _keys = keys;
    }

    public static ControlNames Of(GameWorld world) => new(world.Input.LastUsed, world.Options.Keys);

    public InputDevice Device { get; }

    /// <summary>What an action's keys or pad buttons read as; the on-screen button's caption for touch.</summary>
    public string Of(string action)
    {
        if (Device == InputDevice.Touch) return action.ToUpperInvariant();
        var names = new List<string>();
        foreach (var key in _keys.Of(action))
            if (IsPad(key) == (Device == InputDevice.Gamepad)) names.Add(Name(key));
        if (names.Count == 0) return Device == InputDevice.Gamepad ? "(no button bound)" : "(no key bound)";
        var list = names.Count == 1 ? names[0] : string.Join(", ", names.GetRange(0, names.Count - 1)) + " or " + names[^1];
        return Device == InputDevice.Gamepad ? "the " + list + (names.Count == 1 ? " button" : " buttons") : list;
    }

    private static bool IsPad(Key key) => key >= Key.PadUp;

    private static string Name(Key key) => key switch
    {
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.LeftAlt => "Left Alt",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.PadUp => "d-pad Up",
        Key.PadDown => "d-pad Down",
        Key.PadLeft => "d-pad Left",
        Key.PadRight => "d-pad Right",
        >= Key.PadA and <= Key.PadY => key.ToString()[3..],
        Key.PadStart => "Start",
        Key.PadBack => "Back",
        _ => key.ToString(),
    };
}
