/*
 * Turns changes in a component's activity into engine hooks and game moments, using flags kept on
 * the component itself (Created, CreatePending, WasActive, Started) so that a transition is not
 * run twice. Added lists a component and, if its object is shown, creates it at once or at the end
 * of the innermost open batch. Activation queues it for RunPendingStarts, and RunEach then reaches
 * only those started and active. Deactivate and Remove leave the lists alone, so destroyed entries
 * stay until Compact drops them.
 */
namespace Wellbound.Platform.Core;

/// <summary>
/// Keeps every component of a world in creation order and runs their moments: creation (batched while a
/// scene or template is being built, so references between its objects are all set first), the first
/// frame, the every-frame and every-step moments, the GUI, and deactivation. Each of those moments walks
/// only the components whose type has it, still in creation order.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly GameWorld _world;
    private readonly List<Component> _all = new();
    private readonly List<Component> _frame = new();
    private readonly List<Component> _physicsStep = new();
    private readonly List<Component> _gui = new();
    private readonly List<Component> _pendingStart = new();
    /// <summary>
    /// A stack, since a spawn during a scene build opens a batch inside the outer one.
    /// </summary>
    private readonly Stack<List<Component>> _batches = new();
    private readonly Stack<List<Component>> _spareBatches = new();

    public ComponentRegistry(GameWorld world) => _world = world;

    public int Count => _all.Count;

    public void BeginBatch() => _batches.Push(_spareBatches.Count > 0 ? _spareBatches.Pop() : new List<Component>());

    public void EndBatch()
    {
        // Popped before any hook or moment runs, so a component added by creation code goes to
        // another batch or is created at once, and does not alter the list being walked.
        var batch = _batches.Pop();
        // Engine components (bodies, colliders, widgets) come alive before any game code runs, so that
        // creation code can already rely on them.
        foreach (var c in batch)
        {
            // A component hidden or disabled by now loses its pending mark and stays uncreated
            // until ActivityMayHaveChanged finds it active.
            if (c.IsActive && !c.IsDestroyed) c.Created = true;
            else c.CreatePending = false;
        }
        // Created is already set, so a hook run here may have activated a later component through
        // ActivityMayHaveChanged; WasActive keeps that one from being activated again.
        foreach (var c in batch)
            if (c.CreatePending && !c.WasActive && c.IsActive) Activate(c);
        foreach (var c in batch)
        {
            if (!c.CreatePending) continue;
            c.CreatePending = false;
            if (!c.IsDestroyed) Moments.Run(_world, c, Moment.Created);
        }
        batch.Clear();
        _spareBatches.Push(batch);
    }

    public void Added(Component c)
    {
        _all.Add(c);
        var moments = OverriddenMoments.Of(c.GetType());
        Time.NamedMethods.Prepare(c.GetType());
        if ((moments & OverriddenMoments.Kinds.Frame) != 0) _frame.Add(c);
        if ((moments & OverriddenMoments.Kinds.PhysicsStep) != 0) _physicsStep.Add(c);
        if ((moments & OverriddenMoments.Kinds.Gui) != 0) _gui.Add(c);
        if (c.Object.ActiveInHierarchy) Create(c);
    }

    public void ObjectActivityChanged(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) ActivityMayHaveChanged(components[i]);
    }

    public void ActivityMayHaveChanged(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Created)
        {
            if (c.IsActive) Create(c);
            return;
        }
        if (c.IsActive && !c.WasActive) Activate(c);
        else if (!c.IsActive && c.WasActive) Deactivate(c);
    }

    private void Create(Component c)
    {
        if (c.CreatePending) return;
        if (_batches.Count > 0)
        {
            c.CreatePending = true;
            _batches.Peek().Add(c);
            return;
        }
        c.Created = true;
        Activate(c);
        Moments.Run(_world, c, Moment.Created);
    }

    private void Activate(Component c)
    {
        c.WasActive = true;
        if (!c.Started) _pendingStart.Add(c);
        Moments.Activity(_world, c, true);
    }

    /// <summary>Ends a component's active life: its sequences stop when its object is hidden or gone.</summary>
    public void Deactivate(Component c)
    {
        if (!c.WasActive) return;
        c.WasActive = false;
        // Disabling only the component leaves its sequences running; hiding or destroying the
        // object ends them.
        if (!c.Object.ActiveInHierarchy || c.Object.DestroyRequested) _world.Sequences.StopAll(c);
        Moments.Activity(_world, c, false);
        Moments.Run(_world, c, Moment.Disabled);
    }

    public void Remove(Component c)
    {
        _world.Sequences.StopAll(c);
        _world.DelayedCalls.CancelAll(c);
        Moments.Removed(_world, c);
    }

    public void RunPendingStarts()
    {
        // Indexed because a first frame can spawn components, which join the end of the list and
        // start in this same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || c.IsDestroyed || !c.IsActive) continue;
            c.Started = true;
            Moments.Run(_world, c, Moment.FirstFrame);
        }
        // An inactive component stays queued for a later pass; if showing it again queued it
        // twice, the Started check skips the second entry.
        _pendingStart.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    public void RunEach(Moment moment)
    {
        var list = moment switch
        {
            Moment.Frame => _frame,
            Moment.PhysicsStep => _physicsStep,
            Moment.Gui => _gui,
            _ => throw new ArgumentOutOfRangeException(nameof(moment)),
        };
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Components created during this walk are skipped until RunPendingStarts has given
            // them their first frame.
            if (c.Started && c.IsActive) Moments.Run(_world, c, moment);
        }
    }

    public T? FindActive<T>() where T : class
    {
        foreach (var c in _all)
            if (c is T t && c.Created && c.IsActive) return t;
        return null;
    }

    public void GetAllActive<T>(List<T> into) where T : class
    {
        foreach (var c in _all)
            if (c is T t && c.Created && c.IsActive) into.Add(t);
    }

    /// <summary>
    /// Has to run between a destroy and the revival of a pooled copy: Added lists the copy again,
    /// and an old entry left behind would run its moments twice.
    /// </summary>
    public void Compact()
    {
        _all.RemoveAll(static c => c.IsDestroyed);
        _frame.RemoveAll(static c => c.IsDestroyed);
        _physicsStep.RemoveAll(static c => c.IsDestroyed);
        _gui.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }
}
