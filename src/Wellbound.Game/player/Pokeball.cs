using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Time;

namespace Wellbound.Player;

/// <summary>
/// The longer-lived ball: like <see cref="PokeballScript"/> but gone <see cref="LifeSeconds"/> after its
/// first physics step, and each step starts its countdown before it moves. The thrower does not turn it.
/// </summary>
public sealed class Pokeball : Component
{
    public const float LifeSeconds = 2f;

    public float speed = 10f;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    protected override void OnPhysicsStep()
    {
        StartSequence(nameof(DisablePokeBall));
        Move();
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
