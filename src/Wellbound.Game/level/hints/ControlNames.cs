using Wellbound.Controls;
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
            if (KeyNames.IsPad(key) == (Device == InputDevice.Gamepad)) names.Add(KeyNames.Name(key));
        if (names.Count == 0) return Device == InputDevice.Gamepad ? "(no button bound)" : "(no key bound)";
        var list = names.Count == 1 ? names[0] : string.Join(", ", names.GetRange(0, names.Count - 1)) + " or " + names[^1];
        return Device == InputDevice.Gamepad ? "the " + list + (names.Count == 1 ? " button" : " buttons") : list;
    }
}
