using Wellbound.Platform.Time;

namespace Wellbound.Level.Pause;

/// <summary>
/// A dialog opened over a running scene stops its time, and on closing gives back the time scale it found
/// (a hint may already have held it at 0, and must still hold it after the dialog).
/// </summary>
public sealed class DialogTime
{
    private readonly GameClock _clock;
    private float? _found;

    public DialogTime(GameClock clock) => _clock = clock;

    public bool Holding => _found is not null;

    public void Open()
    {
        _found ??= _clock.TimeScale;
        _clock.TimeScale = 0f;
    }

    public void Close()
    {
        if (_found is not { } found) return;
        _clock.TimeScale = found;
        _found = null;
    }
}
