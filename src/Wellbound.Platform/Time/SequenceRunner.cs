using Wellbound.Platform.Core;

namespace Wellbound.Platform.Time;

/// <summary>
/// Runs timed sequences: started by method name, run at once up to their first wait, resumed after the
/// frame's components once their wait has ended. A wait always ends on a later frame. Stopped by name,
/// and ended when their object is hidden or destroyed.
/// </summary>
public sealed class SequenceRunner
{
    // Room for more sequences at once than a level runs (a boss fight whose lasers each start a
    // countdown on every step, peaks near 64), made with the world, so that starting one allocates nothing.
    private const int Room = 128;

    private readonly GameWorld _world;
    private readonly List<RunningSequence> _running = new(Room);
    private readonly Stack<RunningSequence> _spare = new(Room);
    private readonly Stack<WaitThenRoutine> _spareWaits = new(Room);
    // Made with the world, like the spares, so that the first short life to end allocates nothing.
    private readonly Action<Component> _destroyOwner = static c => c.World.Destroy(c.Object);
    private bool _anyFinished;

    internal SequenceRunner(GameWorld world)
    {
        _world = world;
        for (var i = 0; i < Room; i++)
        {
            _spare.Push(new RunningSequence());
            _spareWaits.Push(new WaitThenRoutine(_spareWaits));
        }
    }

    public int Count => _running.Count;

    internal void Start(Component owner, string name)
    {
        // An object already on its way out would end the sequence at the frame's end anyway.
        if (owner.Object.DestroyRequested) return;
        if (!owner.IsActive)
        {
            _world.Log.Error($"Sequence {name} of {owner} cannot start: its object is hidden or gone");
            return;
        }
        var factory = NamedMethods.Sequence(owner.GetType(), name);
        if (factory is null)
        {
            _world.Log.Error($"{owner.GetType().Name} has no sequence named {name}");
            return;
        }
        IEnumerator<Wait> routine;
        try
        {
            routine = factory(owner);
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"sequence {name} of {owner}");
            return;
        }
        var s = _spare.Count > 0 ? _spare.Pop() : new RunningSequence();
        s.Begin(owner, name, routine);
        _running.Add(s);
        Advance(s);
    }

    /// <summary>
    /// For a sequence method whose whole body is one wait then one action: returns a routine that does
    /// just that and is kept for reuse once it ends or stops. <paramref name="then"/> gets the owner and
    /// should be kept in a static field of the component's type, which is made before its first component
    /// comes alive, so that even the first start allocates nothing.
    /// </summary>
    public IEnumerator<Wait> WaitThen(float seconds, Component owner, Action<Component> then) =>
        (_spareWaits.Count > 0 ? _spareWaits.Pop() : new WaitThenRoutine(_spareWaits)).Begin(seconds, owner, then);

    /// <summary>A <see cref="WaitThen"/> that destroys the owner's object, the end of most short lives.</summary>
    public IEnumerator<Wait> WaitThenDestroy(float seconds, Component owner) => WaitThen(seconds, owner, _destroyOwner);

    internal void Stop(Component owner, string name)
    {
        foreach (var s in _running)
            if (s.Owner == owner && s.Name == name) Finish(s);
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner) Finish(s);
    }

    /// <summary>Resumes every sequence whose wait has ended; called once a frame while time runs.</summary>
    internal void Tick()
    {
        var now = _world.Clock.NowPrecise;
        var frame = _world.Clock.Frame;
        // Sequences started during this pass are appended and wait for a later frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.Finished) continue;
            if (s.ResumeFrame > frame) continue;
            if (!s.IsFrameWait && now < s.ResumeAt) continue;
            Advance(s);
        }
        if (_anyFinished) Sweep();
    }

    private void Advance(RunningSequence s)
    {
        bool more;
        try
        {
            more = s.Routine!.MoveNext();
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"sequence {s.Name} of {s.Owner}");
            more = false;
        }
        if (s.Finished) return;
        if (!more)
        {
            Finish(s);
            return;
        }
        var wait = s.Routine!.Current;
        s.IsFrameWait = wait.IsFrame;
        s.ResumeAt = _world.Clock.NowPrecise + wait.SecondsToWait;
        s.ResumeFrame = _world.Clock.Frame + 1;
    }

    private void Finish(RunningSequence s)
    {
        if (s.Finished) return;
        s.Finished = true;
        _anyFinished = true;
    }

    private void Sweep()
    {
        _anyFinished = false;
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var s = _running[i];
            if (!s.Finished) continue;
            _running.RemoveAt(i);
            s.Clear();
            _spare.Push(s);
        }
    }

    internal void SweepFinished()
    {
        if (_anyFinished) Sweep();
    }
}
