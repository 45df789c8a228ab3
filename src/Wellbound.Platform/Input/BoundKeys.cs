/*
 * Keeps, for each action, the array of keys that trigger it, and answers whether any of them is
 * held or just went down. Actions, DefaultKeys and _keys are parallel: an action's position in
 * Actions picks its row in the other two. The constructor fills _keys once, and lookups reach it
 * through IndexOf. Run Valid on a stored choice before constructing from it, because Parse throws
 * on a name that is no key.
 */
namespace Wellbound.Platform.Input;

/// <summary>
/// Which keys and gamepad buttons do each of the player's actions: the defaults, or the player's own
/// choice for an action where the options hold one. Reading them allocates nothing.
/// </summary>
public sealed class BoundKeys
{
    public const string Left = "left";
    public const string Right = "right";
    public const string Run = "run";
    public const string Jump = "jump";
    public const string Sit = "sit";
    public const string Shoot = "shoot";
    public const string Throw = "throw";
    public const string Pause = "pause";
    public const string Restart = "restart";

    public static readonly string[] Actions = { Left, Right, Run, Jump, Sit, Shoot, Throw, Pause, Restart };

    /// <summary>
    /// Rows follow the order of Actions; a new or moved action needs the same change here.
    /// </summary>
    private static readonly Key[][] DefaultKeys =
    {
        new[] { Key.Left, Key.A, Key.PadLeft },
        new[] { Key.Right, Key.D, Key.PadRight },
        new[] { Key.LeftShift, Key.RightShift },
        new[] { Key.Space, Key.W, Key.Up, Key.PadA },
        new[] { Key.S, Key.Down, Key.PadB },
        new[] { Key.J, Key.LeftControl, Key.PadX },
        new[] { Key.K, Key.PadY },
        new[] { Key.P, Key.PadStart },
        new[] { Key.R, Key.PadBack },
    };

    private readonly Key[][] _keys = new Key[Actions.Length][];

    public BoundKeys(IReadOnlyDictionary<string, string[]>? chosen = null)
    {
        // A choice replaces the default row entirely, so an empty array leaves the action without
        // keys.
        for (var a = 0; a < Actions.Length; a++)
            _keys[a] = chosen is not null && chosen.TryGetValue(Actions[a], out var names) ? Parse(names) : DefaultKeys[a];
    }

    /// <summary>
    /// Must stay below Actions and DefaultKeys: static initializers run in textual order, and this
    /// constructor reads both.
    /// </summary>
    public static BoundKeys Default { get; } = new();

    public static IReadOnlyList<Key> DefaultsOf(string action) => DefaultKeys[IndexOf(action)];

    public IReadOnlyList<Key> Of(string action) => _keys[IndexOf(action)];

    public bool Held(KeyChanges keys, string action)
    {
        var bound = _keys[IndexOf(action)];
        for (var i = 0; i < bound.Length; i++)
            if (keys.IsHeld(bound[i])) return true;
        return false;
    }

    /// <summary>
    /// Inside a physics step this covers presses since the previous step, otherwise this frame's.
    /// </summary>
    public bool WentDown(InputState input, string action)
    {
        var bound = _keys[IndexOf(action)];
        for (var i = 0; i < bound.Length; i++)
            if (input.KeyWentDown(bound[i])) return true;
        return false;
    }

    /// <summary>Whether a stored choice names only keys the game knows; the options file is damaged otherwise.</summary>
    public static bool Valid(IReadOnlyDictionary<string, string[]> chosen)
    {
        foreach (var (action, names) in chosen)
        {
            if (Array.IndexOf(Actions, action) < 0 || names is null) return false;
            // Enum.TryParse also accepts numbers: "5" would pass as Key.Left, so numeric text is
            // refused separately.
            foreach (var name in names)
                if (!Enum.TryParse<Key>(name, ignoreCase: false, out var key) || !Enum.IsDefined(key) || int.TryParse(name, out _)) return false;
        }
        return true;
    }

    private static Key[] Parse(string[] names)
    {
        var keys = new Key[names.Length];
        for (var i = 0; i < names.Length; i++) keys[i] = Enum.Parse<Key>(names[i]);
        return keys;
    }

    /// <summary>
    /// Matching is case-sensitive; an unknown action throws.
    /// </summary>
    private static int IndexOf(string action)
    {
        var i = Array.IndexOf(Actions, action);
        return i >= 0 ? i : throw new ArgumentException($"no action \"{action}\"", nameof(action));
    }
}
