using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Physics;

namespace Wellbound.Enemies.Wolves;

/// <summary>
/// The stone kicker: while the player stands within 10 units on its left, each press of the Space key
/// kicks a stone from <see cref="ShootPosition"/>, and letting go of the key settles it back to idle.
/// </summary>
public sealed class WolfShoot : Component
{
    public const float SightLength = 10f;
    public const string Kick = "WolfKick";
    public const string Idle = "WolfIdle";

    public ObjectTemplate? Stone;
    public SceneObject? ShootPosition;
    public LayerMask PlayerLayer;
    public bool IsPlayer;
    public AnimationController? Anim;

    private static readonly Vector2 Left = new(-1f, 0f);

    protected override void OnCreated() => Anim = Get<AnimationController>();

    protected override void OnFrame()
    {
        var p = Object.Position;
        IsPlayer = Physics.RayCast(new Vector2(p.X, p.Y), Left, SightLength, PlayerLayer);
        ShootStone();
    }

    public void ShootStone()
    {
        if (!IsPlayer) return;
        if (Input.KeyWentDown(Key.Space))
        {
            Required(Anim, nameof(Anim)).Play(Kick);
            Spawn(Required(Stone, nameof(Stone)), Required(ShootPosition, nameof(ShootPosition)).Position);
        }
        if (Input.KeyWentUp(Key.Space)) Required(Anim, nameof(Anim)).Play(Idle);
    }

    private T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {field}");
}
