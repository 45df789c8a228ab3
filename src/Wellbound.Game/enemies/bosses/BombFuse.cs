using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Enemies.Bosses;

/// <summary>
/// A dropped bomb: it falls until it meets the ground and lies there, its fuse burns down, it bursts and
/// is gone. The bomb is a trigger, so a boss that drops one on every step of a window lays a cluster
/// that neither shoves the boss nor scatters, and bombs never pile up.
/// </summary>
public sealed class BombFuse : Component
{
    public const string BlastState = "Blast";
    public const float BlastSeconds = 0.3f;

    public float FuseSeconds = 1.6f;

    protected override void OnFirstFrame() => StartSequence(nameof(Burn));

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != "Ground" || Get<PhysicsBody>() is not { } body) return;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
    }

    public IEnumerator<Wait> Burn()
    {
        yield return Wait.Seconds(FuseSeconds);
        Get<AnimationController>()?.Play(BlastState);
        yield return Wait.Seconds(BlastSeconds);
        Destroy(Object);
    }
}
