using Wellbound.Platform.Audio;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Input;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Storage;
using Wellbound.Platform.Time;

namespace Wellbound.Platform.Core;

/// <summary>
/// The base of every behaviour. The engine calls the moments in this order:
/// <see cref="OnCreated"/> when the component is made (for an object that starts hidden, when it is first
/// shown); <see cref="OnFirstFrame"/> once, before the component's first physics step or frame, whichever
/// comes first; then every frame: <see cref="OnPhysicsStep"/> for each 0.02 s step, followed by the contact
/// moments the step produced, then <see cref="OnFrame"/>, then sequences and delayed calls, then
/// <see cref="OnGui"/>. <see cref="OnDisabled"/> runs when the component stops being active (hidden,
/// disabled, destroyed or unloaded). Moments run only while the component is active. An exception in a
/// moment ends that moment only: it is logged and the game goes on.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;
    private bool _enabled = true;

    public SceneObject Object => _object ?? throw new InvalidOperationException("component is not attached");
    public GameWorld World => Object.World;

    internal bool Created { get; set; }
    internal bool CreatePending { get; set; }
    internal bool Started { get; set; }
    internal bool WasActive { get; set; }

    /// <summary>True once the object carrying this component has been destroyed.</summary>
    public bool IsDestroyed => _object is null || _object.IsDestroyed;

    /// <summary>An active component is enabled, on a shown object whose parents are all shown.</summary>
    public bool IsActive => _enabled && _object is { ActiveInHierarchy: true, IsDestroyed: false };

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_object is null) return;
            EnabledChanged();
            if (_object.Registered) World.ComponentActivityMayHaveChanged(this);
        }
    }

    internal void Attach(SceneObject obj)
    {
        if (_object is not null) throw new InvalidOperationException("a component belongs to one object");
        _object = obj;
        Attached();
    }

    protected virtual void OnCreated() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnContactBegin(Contact contact) { }
    protected virtual void OnContactEnd(Collider other) { }
    protected virtual void OnTriggerBegin(Collider other) { }
    protected virtual void OnTriggerEnd(Collider other) { }
    protected virtual void OnDisabled() { }
    protected virtual void OnGui(Gui.Gui gui) { }

    // The engine calls the moments through these, so that overrides stay protected in every assembly.
    internal void RunCreated() => OnCreated();
    internal void RunFirstFrame() => OnFirstFrame();
    internal void RunFrame() => OnFrame();
    internal void RunPhysicsStep() => OnPhysicsStep();
    internal void RunContactBegin(Contact contact) => OnContactBegin(contact);
    internal void RunContactEnd(Collider other) => OnContactEnd(other);
    internal void RunTriggerBegin(Collider other) => OnTriggerBegin(other);
    internal void RunTriggerEnd(Collider other) => OnTriggerEnd(other);
    internal void RunDisabled() => OnDisabled();
    internal void RunGui(Gui.Gui gui) => OnGui(gui);

    /// <summary>Engine hook: the component became active (true) or stopped being active (false).</summary>
    internal virtual void ActivityChanged(bool active) { }

    /// <summary>Engine hook: the component was put on its object.</summary>
    internal virtual void Attached() { }

    /// <summary>Engine hook: the component's own enabled flag changed, whether or not that changed its activity.</summary>
    internal virtual void EnabledChanged() { }

    /// <summary>Engine hook: the component's object is being destroyed for good.</summary>
    internal virtual void Removed() { }

    /// <summary>A pooled copy comes back: the component begins its life again, from creation on.</summary>
    internal void Restart()
    {
        Created = false;
        CreatePending = false;
        Started = false;
        WasActive = false;
        Reused();
    }

    /// <summary>Engine hook: what a component resets when its pooled copy comes back.</summary>
    private protected virtual void Reused() { }

    public T? Get<T>() where T : class => Object.Get<T>();
    public T? GetInChildren<T>() where T : class => Object.GetInChildren<T>();

    protected GameClock Clock => World.Clock;
    protected InputState Input => World.Input;
    protected VirtualButtons VirtualButtons => World.Input.Buttons;
    protected SceneManager Scenes => World.Scenes;
    protected PreferenceStore Prefs => World.Prefs;
    protected DebugLog Log => World.Log;
    protected Rng Rng => World.Rng;
    protected AudioSystem Audio => World.Audio;
    protected PhysicsWorld Physics => World.Physics;

    protected SceneObject? FindWithTag(string tag) => World.FindWithTag(tag);
    protected SceneObject? Find(string name) => World.Find(name);
    protected T? FindComponent<T>() where T : class => World.FindComponent<T>();

    protected SceneObject Spawn(ObjectTemplate template, System.Numerics.Vector3 position, float rotation = 0f)
        => World.Spawn(template, position, rotation);

    protected void Destroy(SceneObject obj) => World.Destroy(obj);

    /// <summary>Starts the timed sequence that the named method returns; it runs at once up to its first wait.</summary>
    protected void StartSequence(string methodName) => World.Sequences.Start(this, methodName);
    protected void StopSequences(string methodName) => World.Sequences.Stop(this, methodName);
    protected void StopAllSequences() => World.Sequences.StopAll(this);

    /// <summary>Calls the named method of this component after the delay, in game time.</summary>
    protected void CallLater(string methodName, float delaySeconds) => World.DelayedCalls.Add(this, methodName, delaySeconds);
    protected void CancelCalls(string methodName) => World.DelayedCalls.Cancel(this, methodName);

    public override string ToString() => $"{GetType().Name} on {_object?.Name ?? "(detached)"}";
}
