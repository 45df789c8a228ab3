using Wellbound.Platform.Core;
using Wellbound.Platform.Time;

namespace Wellbound.Player;

/// <summary>A laser's spark lasts its two frames and goes back to its pool.</summary>
public sealed class LaserSpark : Component
{
    protected override void OnFirstFrame() => StartSequence(nameof(Fade));

    public IEnumerator<Wait> Fade() => World.Sequences.WaitThenDestroy(LaserSparkTemplate.Seconds, this);
}
