using System.Collections;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Time;

/// <summary>
/// A sequence of one wait of game time followed by one action, written out by hand so that the runner can
/// keep it for another start once it has ended or been stopped: a countdown started anew on every step
/// then costs nothing once enough are in use. It runs exactly as the method
/// <c>{ yield return Wait.Seconds(s); then(owner); }</c> would.
/// </summary>
internal sealed class WaitThenRoutine : IEnumerator<Wait>
{
    private readonly Stack<WaitThenRoutine> _spare;
    private float _seconds;
    private Component? _owner;
    private Action<Component>? _then;
    private int _step;

    public WaitThenRoutine(Stack<WaitThenRoutine> spare) => _spare = spare;

    public Wait Current { get; private set; }
    object IEnumerator.Current => Current;

    public WaitThenRoutine Begin(float seconds, Component owner, Action<Component> then)
    {
        _seconds = seconds;
        _owner = owner;
        _then = then;
        _step = 0;
        return this;
    }

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                Current = Wait.Seconds(_seconds);
                return true;
            case 1:
                _step = 2;
                _then!(_owner!);
                return false;
            default:
                return false;
        }
    }

    /// <summary>The runner lets go of it: back to the spares, holding nothing.</summary>
    public void Dispose()
    {
        if (_owner is null) return;
        _owner = null;
        _then = null;
        _step = 2;
        _spare.Push(this);
    }

    public void Reset() => throw new NotSupportedException();
}
