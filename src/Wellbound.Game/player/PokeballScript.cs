namespace Wellbound.Player;

/// <summary>
/// The thrown ball: gone <see cref="LifeSeconds"/> after its first physics step. Every step moves it and
/// then starts a fresh countdown.
/// </summary>
public sealed class PokeballScript : ThrownBall
{
    public const float LifeSeconds = 0.8f;

    protected override float Life => LifeSeconds;

    protected override void OnPhysicsStep()
    {
        Move();
        StartSequence(nameof(DisablePokeBall));
    }
}
