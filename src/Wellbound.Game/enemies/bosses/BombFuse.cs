using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Enemies.Bosses;

/// <summary>
/// A dropped bomb: it falls until it meets the ground and lies there, its fuse burns down, it bursts and
/// is gone. The bomb is a trigger, so it neither shoves the boss nor scatters. A boss drops one on every
/// step it spends in a window, each on the last: a bomb that meets an earlier one goes out at once, so a
/// window lays one bomb, one touch, and not a cluster that takes a life for each of its bombs.
/// </summary>
public sealed class BombFuse : Component
{
    public const string BlastState = "Blast";
    public const float BlastSeconds = 0.3f;

    private static readonly Action<Component> BlastNow = static bomb => ((BombFuse)bomb).Blast();

    public float FuseSeconds = 1.6f;

    // Counted for the whole process, so several worlds at once may take numbers; each world's bombs still count up.
    private static long _dropped;

    /// <summary>The order in which bombs were made, the earliest lowest.</summary>
    public long Order { get; private set; }

    // The body's gravity as built: a bomb back from its pool falls again.
    private float? _falling;

    protected override void OnCreated()
    {
        Order = Interlocked.Increment(ref _dropped);
        if (Get<PhysicsBody>() is not { } body) return;
        _falling ??= body.GravityScale;
        body.GravityScale = _falling.Value;
    }

    protected override void OnFirstFrame() => StartSequence(nameof(Burn));

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Get<BombFuse>() is { } earlier && earlier.Order < Order)
        {
            Destroy(Object);
            return;
        }
        if (other.Object.Tag != GameTags.Ground || Get<PhysicsBody>() is not { } body) return;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
    }

    // The fuse and the blast are the runner's reusable wait-then routines, one after the other, so that a
    // bomb back from its pool burns without allocating.
    public IEnumerator<Wait> Burn() => World.Sequences.WaitThen(FuseSeconds, this, BlastNow);

    public IEnumerator<Wait> Burst() => World.Sequences.WaitThenDestroy(BlastSeconds, this);

    private void Blast()
    {
        Get<AnimationController>()?.Play(BlastState);
        StartSequence(nameof(Burst));
    }
}
