namespace Wellbound.Platform.Input;

/// <summary>
/// The game's named actions and the keys that do each by default; the player's options may bind others
/// (<see cref="InputMap"/>). A world without a game has none.
/// </summary>
public sealed class InputActions
{
    private readonly string[] _names;
    private readonly Key[][] _defaults;

    public InputActions(params (string Name, Key[] Keys)[] actions)
    {
        _names = new string[actions.Length];
        _defaults = new Key[actions.Length][];
        for (var i = 0; i < actions.Length; i++)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(actions[i].Name);
            if (Array.IndexOf(_names, actions[i].Name, 0, i) >= 0)
                throw new ArgumentException($"the action \"{actions[i].Name}\" is named twice", nameof(actions));
            (_names[i], _defaults[i]) = actions[i];
        }
    }

    public static InputActions None { get; } = new();

    public IReadOnlyList<string> Names => _names;

    public IReadOnlyList<Key> DefaultsOf(string action) => _defaults[IndexOf(action)];

    /// <summary>Whether a stored choice names only actions and keys the game knows; the options file is damaged otherwise.</summary>
    public bool Valid(IReadOnlyDictionary<string, string[]> chosen)
    {
        foreach (var (action, names) in chosen)
        {
            if (Array.IndexOf(_names, action) < 0 || names is null) return false;
            foreach (var name in names)
                if (!Enum.TryParse<Key>(name, ignoreCase: false, out var key) || !Enum.IsDefined(key) || int.TryParse(name, out _)) return false;
        }
        return true;
    }

    internal int Count => _names.Length;

    internal Key[] Defaults(int index) => _defaults[index];

    internal int IndexOf(string action)
    {
        var i = Array.IndexOf(_names, action);
        return i >= 0 ? i : throw new ArgumentException($"no action \"{action}\"", nameof(action));
    }
}
