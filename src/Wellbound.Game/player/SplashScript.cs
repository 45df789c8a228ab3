using Wellbound.Platform.Core;
using Wellbound.Platform.Time;

namespace Wellbound.Player;

/// <summary>A splash lasts as long as its two frames and then removes itself.</summary>
public sealed class SplashScript : Component
{
    public const float Seconds = 2f / SplashTemplate.FramesPerSecond;

    protected override void OnFirstFrame() => StartSequence(nameof(Fade));

    public IEnumerator<Wait> Fade() => World.Sequences.WaitThenDestroy(Seconds, this);
}
