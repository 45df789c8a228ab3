using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Time;

namespace Wellbound.Player;

/// <summary>
/// The thrown ball: flies straight and level at <see cref="speed"/> units a second (its sign is the
/// direction), moved by position, and is gone <see cref="LifeSeconds"/> after its first physics step.
/// Every step moves it and then starts a fresh countdown; the first to run out destroys the ball.
/// </summary>
public sealed class PokeballScript : Component
{
    public const float LifeSeconds = 0.8f;

    public float speed = 10f;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    protected override void OnPhysicsStep()
    {
        Move();
        StartSequence(nameof(DisablePokeBall));
    }

    public IEnumerator<Wait> DisablePokeBall()
    {
        yield return Wait.Seconds(LifeSeconds);
        Destroy(Object);
    }

    private void Move()
    {
        var p = Object.Position;
        Object.Position = new Vector3(p.X + speed * Clock.FrameTime, p.Y, p.Z);
    }
}
