using System.Numerics;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Audio;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Input;
using Wellbound.Platform.Options;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Settings;
using Wellbound.Platform.Storage;
using Wellbound.Platform.Time;
using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Core;

/// <summary>
/// Everything one running game owns: its objects and components, its clock, input, physics, sound,
/// interface and stored preferences. Nothing here is static, so tests can run a world of their own.
/// </summary>
public sealed class GameWorld
{
    private Camera? _mainCamera;
    private bool _mainCameraFound;
    private readonly List<SceneObject> _objects = new();
    private readonly ComponentRegistry _components;
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly ObjectPool _pool = new();
    private int _serial;
    private readonly string? _optionsPath;

    public GameWorld(WorldOptions options)
    {
        Log = options.Log ?? new DebugLog();
        Prefs = new PreferenceStore(options.PrefsPath, Log);
        _optionsPath = options.OptionsPath;
        Options = new OptionsStore<EngineOptions>(null, Log, InputActions.None);
        Rng = options.Seed is int seed ? new Rng(seed) : new Rng();
        Settings = options.Settings ?? new GameSettings();
        Font = options.Font;
        Clock = new GameClock();
        Motion = new MotionSmoothing(Clock);
        Input = new InputState();
        Scenes = new SceneManager(this);
        Audio = new AudioSystem(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Gui = new Gui.Gui(this);
        Sequences = new SequenceRunner(this);
        DelayedCalls = new DelayedCallRunner(this);
        Ads = new AdService(this);
        _components = new ComponentRegistry(this);
    }

    public DebugLog Log { get; }
    public PreferenceStore Prefs { get; }
    /// <summary>The player's options; the engine's defaults in memory until the game hands in its own (<see cref="UseOptions{T}"/>).</summary>
    public IOptionsStore Options { get; private set; }
    public Rng Rng { get; }
    public GameSettings Settings { get; }
    public GameClock Clock { get; }

    /// <summary>The font text is measured with; the game gives the world its own when it registers its scenes.</summary>
    public PixelFont? Font { get; set; }

    /// <summary>What a testing warp moves, as the game finds it; without one a warp moves nothing.</summary>
    public Func<GameWorld, SceneObject?>? WarpTarget { get; set; }
    public MotionSmoothing Motion { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    public AudioSystem Audio { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public Gui.Gui Gui { get; }
    public SequenceRunner Sequences { get; }
    public DelayedCallRunner DelayedCalls { get; }
    public AdService Ads { get; }

    /// <summary>The class-wide references and flags of this world.</summary>
    public ClassWideState ClassWide { get; } = new();

    /// <summary>The class-wide reference (<c>instance</c>) of <typeparamref name="T"/>; empty once its object is destroyed.</summary>
    public T? Instance<T>() where T : Component => ClassWide.Reference<T>().Value;

    /// <summary>How many objects have been built new so far (a copy back from its pool is not new).</summary>
    public int ObjectsBuilt { get; private set; }

    /// <summary>The active sprite renderers, in the order a walk of the objects meets them.</summary>
    public ActiveSprites Sprites { get; } = new();

    /// <summary>
    /// The camera that draws the world: the first active one. Looked for again only after a camera came,
    /// went or changed its activity, not on every frame that draws.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            if (!_mainCameraFound)
            {
                _mainCamera = FindComponent<Camera>();
                _mainCameraFound = true;
            }
            return _mainCamera;
        }
    }

    /// <summary>
    /// Keeps the player's options in the game's record, opened on the world's options file (no path: in
    /// memory) and log; the game calls it when it registers its scenes.
    /// </summary>
    public OptionsStore<T> UseOptions<T>(Func<string?, DebugLog, OptionsStore<T>> open) where T : EngineOptions, new()
    {
        var store = open(_optionsPath, Log);
        Options = store;
        return store;
    }

    /// <summary>The options in the record the game handed in.</summary>
    public OptionsStore<T> OptionsAs<T>() where T : EngineOptions, new() =>
        Options as OptionsStore<T>
        ?? throw new InvalidOperationException($"the world keeps no {typeof(T).Name}; the game hands its options in when it registers its scenes");

    internal void CamerasChanged() => _mainCameraFound = false;

    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    public IReadOnlyList<SceneObject> Objects => _objects;
    internal ComponentRegistry Components => _components;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name) { Serial = ++_serial };
        ObjectsBuilt++;
        if (parent is not null) obj.SetParent(parent, keepWorldPosition: false);
        obj.Registered = true;
        _objects.Add(obj);
        return obj;
    }

    public SceneObject Spawn(ObjectTemplate template, Vector3 position, float rotation = 0f, SceneObject? parent = null)
    {
        _components.BeginBatch();
        var pooled = template.Pooled;
        var waiting = pooled ? _pool.Take(template) : null;
        var obj = waiting ?? CreateObject(template.Name + "(Clone)", parent);
        if (waiting is not null)
        {
            waiting.RestoreBuilt();
            Revive(waiting);
            if (parent is not null) waiting.SetParent(parent, keepWorldPosition: false);
        }
        else if (pooled)
        {
            obj.PooledFrom = template;
            _pool.Prepare(template);
        }
        try
        {
            if (waiting is null)
            {
                template.BuildInto(obj);
                if (pooled) obj.RecordBuilt();
            }
            obj.Position = position;
            obj.Rotation = rotation;
        }
        finally
        {
            _components.EndBatch();
        }
        return obj;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        foreach (var o in _objects)
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed) into.Add(o);
    }

    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
            if (o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    /// <summary>Finds an object by name whether shown or hidden (authoring and tests).</summary>
    public SceneObject? FindIncludingHidden(string name)
    {
        foreach (var o in _objects)
            if (o.Name == name && !o.IsDestroyed) return o;
        return null;
    }

    public T? FindComponent<T>() where T : class => _components.FindActive<T>();

    /// <summary>Destroys the object (and its children) at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyRequested) return;
        obj.DestroyRequested = true;
        _destroyQueue.Add(obj);
    }

    internal void ComponentAdded(Component c) => _components.Added(c);
    internal void ActiveChanged(SceneObject obj, bool active) => _components.ObjectActivityChanged(obj);
    internal void ComponentActivityMayHaveChanged(Component c) => _components.ActivityMayHaveChanged(c);

    internal void ApplyDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        Compact();
    }

    /// <summary>
    /// A pooled copy is destroyed like any other object, but keeps its children and components for its
    /// return; it leaves its parent as any destroyed object does, and comes back under the parent it is
    /// spawned under then.
    /// </summary>
    private void DestroyNow(SceneObject obj, bool keepTree = false)
    {
        if (obj.IsDestroyed) return;
        var parked = obj.PooledFrom is not null && !keepTree;
        for (var i = obj.Children.Count - 1; i >= 0; i--) DestroyNow(obj.Children[i], keepTree || parked);
        obj.DestroyRequested = true;
        // Indexed, since a foreach over the read-only list would box its enumerator on every destroy.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) _components.Deactivate(components[i]);
        for (var i = 0; i < components.Count; i++) _components.Remove(components[i]);
        obj.IsDestroyed = true;
        if (!keepTree) obj.DetachFromParentForDestroy();
        if (parked) _pool.Park(obj);
    }

    /// <summary>Brings a pooled copy and everything below it back as if just built: new creations, in build order.</summary>
    private void Revive(SceneObject obj)
    {
        obj.Serial = ++_serial;
        obj.Revive();
        _objects.Add(obj);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Restart();
            _components.Added(components[i]);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Revive(children[i]);
    }

    internal void UnloadScene()
    {
        _destroyQueue.Clear();
        Ui.FocusOnlyWhileFrozen = false;
        Ui.FocusSuspended = false;
        Ui.SceneUnloaded();
        for (var i = _objects.Count - 1; i >= 0; i--)
        {
            var o = _objects[i];
            if (o.Parent is null && !o.KeptAcrossScenes && !o.IsDestroyed) DestroyNow(o);
        }
        _pool.Clear();
        Compact();
        Audio.MakeRoom();
    }

    internal void BuildScene(Action<GameWorld> build)
    {
        _components.BeginBatch();
        try
        {
            build(this);
        }
        finally
        {
            _components.EndBatch();
        }
    }

    private void Compact()
    {
        _objects.RemoveAll(static o => o.IsDestroyed);
        _components.Compact();
    }
}
