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
    private Vector3? _built;

    // Also when the card comes back from its pool: it comes back at the size it was built at, not shrunk.
    protected override void OnCreated()
    {
        _animator = Get<AnimationController>();
        _built ??= Object.LocalScale;
        if (Object.LocalScale != _built.Value) Object.LocalScale = _built.Value;
    }

    protected override void OnFrame()
    {
        if (_animator is not { CurrentClip: { } clip } || _animator.CurrentState != ShrinkState) return;
        var left = Math.Clamp(1f - _animator.StateTime / clip.Duration, 0f, 1f);
        Object.LocalScale = new Vector3(left, left, 1f);
    }
}
