using Wellbound.Controls;
using Wellbound.Platform.Core;

namespace Wellbound.Player;

/// <summary>
/// Fires the player's laser: a press of "Shoot" while there is power and the player lives (and is not sinking in water) spends one shot
/// and sends a laser from <see cref="LaserPosition"/> the way the player faces. No sound, no animation.
/// </summary>
public sealed class PlayerLaser : Component
{
    public ObjectTemplate? Laser;
    public SceneObject? LaserPosition;
    public PowerScript? PowerScript;

    private PlayerSinking? _sinking;

    protected override void OnCreated() => _sinking = Get<PlayerSinking>();

    protected override void OnPhysicsStep() => PlayerShoot();

    private void PlayerShoot()
    {
        var power = Required(PowerScript, nameof(PowerScript));
        if (!power.CanShoot || ClassWideFlags.Of(World).IsPlayerDead || _sinking is { IsSinking: true } || !VirtualButtons.WasPressed(GameButtons.Shoot)) return;
        var laser = Spawn(Required(Laser, nameof(Laser)), Required(LaserPosition, nameof(LaserPosition)).Position);
        var script = laser.Get<LaserScript>() ?? throw new InvalidOperationException($"the laser template of {this} has no {nameof(LaserScript)}");
        // Set, not scaled: the laser may be a pooled copy that kept the speed of its last flight.
        script.speed = LaserScript.DefaultSpeed * Object.LocalScale.X;
        power.PowerCount -= 1;
        power.ShowPowerCount();
    }

    private T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {field}");
}
