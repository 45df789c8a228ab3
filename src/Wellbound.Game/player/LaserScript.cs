using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Time;

namespace Wellbound.Player;

/// <summary>
/// The player's laser: flies straight and level at <see cref="speed"/> units a second (its sign is the
/// direction), moved by position rather than physics, and vanishes <see cref="LifeSeconds"/> after its
/// first physics step. Every step starts a fresh countdown; the first to run out destroys the laser.
/// </summary>
public sealed class LaserScript : Component
{
    public const float LifeSeconds = 1.4f;

    public const float DefaultSpeed = 10f;

    public float speed = DefaultSpeed;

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

    private void Move()
    {
        var p = Object.Position;
        Object.Position = new Vector3(p.X + speed * Clock.FrameTime, p.Y, p.Z);
    }
}
