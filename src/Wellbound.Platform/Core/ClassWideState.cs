namespace Wellbound.Platform.Core;

/// <summary>
/// What one world holds class-wide: a reference per component type (its singleton) and the game's sets of
/// class-wide flags, each made on first use and gone with the world. Within one game there is one world,
/// so a class-wide value acts across all of that game's objects and scenes; another world never sees it.
/// </summary>
public sealed class ClassWideState
{
    private readonly Dictionary<Type, object> _held = new();

    /// <summary>The class-wide reference to a component of type <typeparamref name="T"/> in this world.</summary>
    public ClassWide<T> Reference<T>() where T : Component => Held<ClassWide<T>>();

    /// <summary>The world's one set of flags of type <typeparamref name="T"/>, all false when the world starts.</summary>
    public T Flags<T>() where T : class, new() => Held<T>();

    private T Held<T>() where T : class, new()
    {
        if (_held.TryGetValue(typeof(T), out var held)) return (T)held;
        var made = new T();
        _held.Add(typeof(T), made);
        return made;
    }
}
