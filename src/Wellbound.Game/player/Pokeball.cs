namespace Wellbound.Player;

/// <summary>
/// The longer-lived ball: like <see cref="PokeballScript"/> but gone <see cref="LifeSeconds"/> after its
/// first physics step, and each step starts its countdown before it moves. The thrower does not turn it.
/// </summary>
public sealed class Pokeball : ThrownBall
{
    public const float LifeSeconds = 2f;

    protected override float Life => LifeSeconds;

    protected override void OnPhysicsStep()
    {
        StartSequence(nameof(DisablePokeBall));
        Move();
    }
}
