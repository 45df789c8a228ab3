/*
 * Translates between the game's keys and the window library's through two tables, both built from
 * the one switch in DeviceKey when the class is initialised. A key added to the enum before PadUp
 * needs an arm there that covers it, or initialisation throws and no lookup works.
 */
using Raylib_cs;
using Wellbound.Platform.Input;

namespace Wellbound.Desktop;

/// <summary>Which keyboard key each of the game's keyboard keys is, both ways (the gamepad's are read apart).</summary>
public static class KeyMap
{
    /// <summary>
    /// Must stay above the two tables: static fields are set in textual order, and both builders
    /// loop over this one.
    /// </summary>
    public static readonly Key[] All = Array.FindAll(Enum.GetValues<Key>(), k => k < Key.PadUp);

    private static readonly KeyboardKey[] ToDevice = Build();
    private static readonly Dictionary<int, Key> FromDevice = Reverse();

    public static KeyboardKey Of(Key key) => ToDevice[(int)key];

    public static bool TryFrom(int deviceKey, out Key key) => FromDevice.TryGetValue(deviceKey, out key);

    private static KeyboardKey[] Build()
    {
        // Keys index the array directly, so the values below PadUp must run from 0 without gaps; a
        // gap would put the last key past the end.
        var map = new KeyboardKey[All.Length];
        foreach (var key in All) map[(int)key] = DeviceKey(key);
        return map;
    }

    private static Dictionary<int, Key> Reverse()
    {
        var map = new Dictionary<int, Key>();
        // If two game keys shared a device key, the later one would win here.
        foreach (var key in All) map[(int)DeviceKey(key)] = key;
        return map;
    }

    /// <summary>
    /// Letters and digits go by offset, so Key.C gives KeyboardKey.A + 2; both enums must list them
    /// in sequence.
    /// </summary>
    private static KeyboardKey DeviceKey(Key key) => key switch
    {
        Key.Space => KeyboardKey.Space,
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightControl => KeyboardKey.RightControl,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Home => KeyboardKey.Home,
        Key.Delete => KeyboardKey.Delete,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.Minus => KeyboardKey.Minus,
        Key.Equal => KeyboardKey.Equal,
        Key.F2 => KeyboardKey.F2,
        Key.F5 => KeyboardKey.F5,
        Key.F11 => KeyboardKey.F11,
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "no keyboard key for it"),
    };
}
