namespace Wellbound.Platform.Input;

/// <summary>
/// Which keys and gamepad buttons do each of the game's actions: the defaults, or the player's own choice
/// for an action where the options hold one. Reading them allocates nothing.
/// </summary>
public sealed class InputMap
{
    private readonly InputActions _actions;
    private readonly Key[][] _keys;

    public InputMap(InputActions actions, IReadOnlyDictionary<string, string[]>? chosen = null)
    {
        _actions = actions;
        _keys = new Key[actions.Count][];
        for (var a = 0; a < actions.Count; a++)
            _keys[a] = chosen is not null && chosen.TryGetValue(actions.Names[a], out var names) ? Parse(names) : actions.Defaults(a);
    }

    public InputActions Actions => _actions;

    public IReadOnlyList<Key> Of(string action) => _keys[_actions.IndexOf(action)];

    public bool Held(KeyChanges keys, string action)
    {
        var bound = _keys[_actions.IndexOf(action)];
        for (var i = 0; i < bound.Length; i++)
            if (keys.IsHeld(bound[i])) return true;
        return false;
    }

    public bool WentDown(InputState input, string action)
    {
        var bound = _keys[_actions.IndexOf(action)];
        for (var i = 0; i < bound.Length; i++)
            if (input.KeyWentDown(bound[i])) return true;
        return false;
    }

    private static Key[] Parse(string[] names)
    {
        var keys = new Key[names.Length];
        for (var i = 0; i < names.Length; i++) keys[i] = Enum.Parse<Key>(names[i]);
        return keys;
    }
}
