using Wellbound.Platform.Core;

namespace Wellbound.Platform.Time;

/// <summary>
/// One-shot calls of a named operation of a component after a delay in game time. A call outlives its
/// object being hidden, but not its object being destroyed.
/// </summary>
public sealed class DelayedCallRunner
{
    private readonly GameWorld _world;
    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedCall> _due = new();

    internal DelayedCallRunner(GameWorld world) => _world = world;

    public int Count => _calls.Count;

    internal void Add(Component owner, string name, float delay)
    {
        var call = NamedMethods.Call(owner.GetType(), name);
        if (call is null)
        {
            _world.Log.Error($"{owner.GetType().Name} has no operation named {name}");
            return;
        }
        _calls.Add(new DelayedCall(owner, name, call, _world.Clock.NowPrecise + Math.Max(0f, delay), _world.Clock.Frame + 1));
    }

    internal void Cancel(Component owner, string name) => _calls.RemoveAll(c => c.Owner == owner && c.Name == name);

    internal void CancelAll(Component owner)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
            if (_calls[i].Owner == owner) _calls.RemoveAt(i);
    }

    /// <summary>Runs every call whose time has come, in the order they fall due.</summary>
    internal void Tick()
    {
        if (_calls.Count == 0) return;
        var now = _world.Clock.NowPrecise;
        var frame = _world.Clock.Frame;
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            var c = _calls[i];
            if (c.DueAt > now || c.EarliestFrame > frame) continue;
            _due.Add(c);
            _calls.RemoveAt(i);
        }
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.DueAt.CompareTo(b.DueAt));
        foreach (var c in _due)
        {
            if (c.Owner.IsDestroyed) continue;
            try
            {
                c.Call(c.Owner);
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, $"delayed {c.Name} of {c.Owner}");
            }
        }
        _due.Clear();
    }
}
