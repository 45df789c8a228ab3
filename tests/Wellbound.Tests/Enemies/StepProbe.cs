using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Tests.Enemies;

/// <summary>
/// Counts physics steps. Added after an enemy's own components, it also notes the animation state the
/// enemy is left in by each laser that reaches its trigger.
/// </summary>
internal sealed class StepProbe : Component
{
    public int Steps { get; private set; }
    public List<string> StatesAfterHits { get; } = new();

    protected override void OnPhysicsStep() => Steps++;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag == "Laser" && GetInChildren<AnimationController>() is { } anim) StatesAfterHits.Add(anim.CurrentState);
    }
}
