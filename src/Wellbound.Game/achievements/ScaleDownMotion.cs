using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;

namespace Wellbound.Achievements;

/// <summary>
/// Shrinks its object to nothing, about its pivot, over one pass of the clip of the shrinking state
/// while its animation controller plays that state. Scaled game time, so a paused game holds it.
/// </summary>
public sealed class ScaleDownMotion : Component
{
    public string ShrinkState = UIAchievement.ScaleDownTrigger;

    private AnimationController? _animator;

    protected override void OnCreated() => _animator = Get<AnimationController>();

    protected override void OnFrame()
    {
        if (_animator is not { CurrentClip: { } clip } || _animator.CurrentState != ShrinkState) return;
        var left = Math.Clamp(1f - _animator.StateTime / clip.Duration, 0f, 1f);
        Object.LocalScale = new Vector3(left, left, 1f);
    }
}
