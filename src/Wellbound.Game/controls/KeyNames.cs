using System.Globalization;
using Wellbound.Platform.Input;

namespace Wellbound.Controls;

/// <summary>Keys and pad buttons as the game's texts name them: "Left Shift", "1", "A", "d-pad Left".</summary>
public static class KeyNames
{
    public static bool IsPad(Key key) => key >= Key.PadUp;

    public static string Name(Key key) => key switch
    {
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.LeftAlt => "Left Alt",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture),
        Key.PadUp => "d-pad Up",
        Key.PadDown => "d-pad Down",
        Key.PadLeft => "d-pad Left",
        Key.PadRight => "d-pad Right",
        >= Key.PadA and <= Key.PadY => key.ToString()[3..],
        Key.PadStart => "Start",
        Key.PadBack => "Back",
        _ => key.ToString(),
    };

    /// <summary>An action's keys of one device, "Space, W, Up"; "none" when it has none; both Shifts read "Shift".</summary>
    public static string Of(InputMap map, string action, bool pad)
    {
        var names = new List<string>();
        foreach (var key in map.Of(action))
        {
            if (IsPad(key) != pad) continue;
            if (key == Key.RightShift && names.Remove(Name(Key.LeftShift))) names.Add("Shift");
            else names.Add(Name(key));
        }
        return names.Count == 0 ? "none" : string.Join(", ", names);
    }

    /// <summary>Two actions' keys side by side, "Left/Right, A/D"; the d-pad's pair reads "d-pad".</summary>
    public static string Pairs(InputMap map, string first, string second, bool pad)
    {
        var a = Device(map.Of(first), pad);
        var b = Device(map.Of(second), pad);
        var pairs = new List<string>();
        for (var i = 0; i < Math.Max(a.Count, b.Count); i++)
        {
            if (i < a.Count && i < b.Count && a[i] == Key.PadLeft && b[i] == Key.PadRight) pairs.Add("d-pad");
            else pairs.Add((i < a.Count ? Name(a[i]) : "-") + "/" + (i < b.Count ? Name(b[i]) : "-"));
        }
        return pairs.Count == 0 ? "none" : string.Join(", ", pairs);
    }

    private static List<Key> Device(IReadOnlyList<Key> keys, bool pad)
    {
        var of = new List<Key>();
        foreach (var key in keys)
            if (IsPad(key) == pad) of.Add(key);
        return of;
    }
}
