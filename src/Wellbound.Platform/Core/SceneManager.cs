namespace Wellbound.Platform.Core;

/// <summary>
/// The scenes of the game by name and build index. A load asked for during a frame happens after that
/// frame: the rest of the asking code still runs and no component of the old scene gets another frame.
/// </summary>
public sealed class SceneManager
{
    private readonly List<string> _names = new();
    private readonly Dictionary<string, Action<GameWorld>> _builders = new(StringComparer.Ordinal);
    private readonly GameWorld _world;

    internal SceneManager(GameWorld world) => _world = world;

    public GameWorld World => _world;
    public string Current { get; private set; } = "";
    public int CurrentIndex => _names.IndexOf(Current);
    public IReadOnlyList<string> Names => _names;
    internal string? Requested { get; private set; }

    /// <summary>A load was asked for this frame and happens after it.</summary>
    public bool LoadPending => Requested is not null;

    /// <summary>Adds a scene; the first one added is index 0.</summary>
    public void Register(string name, Action<GameWorld> build)
    {
        if (!_builders.TryAdd(name, build)) throw new ArgumentException($"scene \"{name}\" is registered twice");
        _names.Add(name);
    }

    public bool Exists(string name) => _builders.ContainsKey(name);

    public void Load(string name)
    {
        if (!Exists(name))
        {
            _world.Log.Error($"Scene \"{name}\" is not in the game");
            return;
        }
        Requested = name;
    }

    public void Load(int index)
    {
        if (index < 0 || index >= _names.Count)
        {
            _world.Log.Error($"Scene index {index} is not in the game");
            return;
        }
        Requested = _names[index];
    }

    /// <summary>Runs a requested load; called by the world after the frame.</summary>
    internal bool ApplyRequest()
    {
        if (Requested is null) return false;
        var name = Requested;
        Requested = null;
        LoadNow(name);
        return true;
    }

    internal void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build)) throw new ArgumentException($"unknown scene \"{name}\"");
        _world.UnloadScene();
        Current = name;
        _world.BuildScene(build);
    }
}
