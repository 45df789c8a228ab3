using System.Numerics;
using Wellbound.Enemies;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Player;

/// <summary>
/// The player's laser: flies straight and level at <see cref="speed"/> units a second (its sign is the
/// direction), moved by position rather than physics, and vanishes <see cref="LifeSeconds"/> after its
/// first physics step. Every step starts a fresh countdown; the first to run out destroys the laser. Where
/// it meets a danger it cannot hurt, it throws a spark.
/// </summary>
public sealed class LaserScript : Component
{
    public const float LifeSeconds = 1.4f;

    public const float DefaultSpeed = 10f;

    public float speed = DefaultSpeed;

    /// <summary>Shown where the laser meets a danger it cannot hurt.</summary>
    public ObjectTemplate? Spark;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>The picture points the way the laser travels.</summary>
    protected override void OnFirstFrame()
    {
        var scale = Object.LocalScale;
        if (speed < 0f != scale.X < 0f) Object.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
    }

    protected override void OnPhysicsStep()
    {
        StartSequence(nameof(DisableBullet));
        Move();
    }

    // Started on every step: a reusable wait-then-destroy, so that the restarts allocate nothing.
    public IEnumerator<Wait> DisableBullet() => World.Sequences.WaitThenDestroy(LifeSeconds, this);

    protected override void OnTriggerBegin(Collider other)
    {
        if (Spark is not { } spark || !CannotHurt(other.Object)) return;
        var p = Object.Position;
        Spawn(spark, new Vector3(p.X + MathF.Sign(speed) * LaserTemplate.ColliderSize.X / 2f, p.Y, p.Z));
    }

    /// <summary>A danger the laser meets but does nothing to: an enemy past hurting, or anything harmful that no laser hurts.</summary>
    private bool CannotHurt(SceneObject touched) =>
        LaserTargets.Of(World).Find(touched) is { } target ? !target.HurtByLaser(Object) : touched.Tag is GameTags.Enemy or GameTags.Stone;

    private void Move()
    {
        var p = Object.Position;
        Object.Position = new Vector3(p.X + speed * Clock.FrameTime, p.Y, p.Z);
    }
}
