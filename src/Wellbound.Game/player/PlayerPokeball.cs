using Wellbound.Controls;
using Wellbound.Platform.Core;

namespace Wellbound.Player;

/// <summary>
/// Throws a ball on the secondary pointer button (the right mouse button) or the throw key (K by
/// default): no cost, no limit, even while dying, though not from under water; the ball leaves from <see cref="PokeBallPosition"/> the way the player faces.
/// </summary>
public sealed class PlayerPokeball : Component
{
    public ObjectTemplate? PokeBall;
    public SceneObject? PokeBallPosition;

    private PlayerSinking? _sinking;

    protected override void OnCreated() => _sinking = Get<PlayerSinking>();

    protected override void OnPhysicsStep() => ThrowPokeBall();

    private void ThrowPokeBall()
    {
        if (!Input.SecondaryPressed && !World.Options.Keys.WentDown(Input, BoundKeys.Throw)) return;
        if (_sinking is { IsSinking: true }) return;
        var template = PokeBall ?? throw new InvalidOperationException($"{this} has nothing in {nameof(PokeBall)}");
        var from = PokeBallPosition ?? throw new InvalidOperationException($"{this} has nothing in {nameof(PokeBallPosition)}");
        var ball = Spawn(template, from.Position);
        var script = ball.Get<PokeballScript>() ?? throw new InvalidOperationException($"the ball of {this} has no {nameof(PokeballScript)}");
        script.speed *= Object.LocalScale.X;
    }
}
