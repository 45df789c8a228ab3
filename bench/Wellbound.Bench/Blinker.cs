using Wellbound.Platform.Core;
using Wellbound.Platform.Time;

namespace Wellbound.Bench;

/// <summary>A sequence that restarts itself by name forever, the way repeating game behaviour is written.</summary>
public sealed class Blinker : Component
{
    public int Blinks { get; private set; }

    protected override void OnFirstFrame() => StartSequence(nameof(Blink));

    private IEnumerator<Wait> Blink()
    {
        yield return Wait.Seconds(0.25f);
        Blinks++;
        StartSequence(nameof(Blink));
    }
}
