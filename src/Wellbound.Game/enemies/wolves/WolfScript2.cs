using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Enemies.Wolves;

/// <summary>
/// The stone-throwing wolf. Seeing the player on its left it runs at it (walks once within 5 units);
/// once the player has got past and is on its right it turns that way for good and throws a stone every
/// <see cref="CurrentAttackTimer"/> seconds of attack. Bumping into the player freezes it in its attack
/// pose. A laser kills it in 0.5 seconds, and each kill adds one to "WH". Speeds are factors of the step
/// length. A positive x scale shows it facing right.
/// </summary>
public sealed class WolfScript2 : Component, ILaserTarget
{
    public const float SightLength = 15f;
    public const float CloseLength = 5f;
    public const float GoneLength = 10f;
    public const float DyingSeconds = 0.5f;
    public const float DefaultSpeed = 35f;
    public const float DefaultRunSpeed = 150f;
    public const float DefaultAttackTimer = 0.3f;
    public const string SitWalk = "WolfSitWalk";
    public const string SitRun = "WolfSitRun";
    public const string SitAttack = "WolfSitAttack";
    public const string KillAchievement = "WH";

    public SceneObject? PlayerCheck;
    public LayerMask PlayerLayer;
    public bool Isplayer;
    public bool IsPlayerClose;
    public bool IsPlayerGone;
    public PhysicsBody? MyBody;
    public AnimationController? Anim;
    public float Speed = DefaultSpeed;
    public float RunSpeed = DefaultRunSpeed;
    public SceneObject? ShootPosition;
    public ObjectTemplate? Stone;

    /// <summary>The throwing period until the component is created; from then on, attack time since the last stone.</summary>
    public float AttackTimer = DefaultAttackTimer;

    public float CurrentAttackTimer;
    public bool CanAttack;
    public bool IsDead;

    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Right = new(1f, 0f);
    // The wait-then routine's action, made with the type, so that a death allocates nothing.
    private static readonly Action<Component> Died = static wolf => ((WolfScript2)wolf).CountKill();

    protected override void OnCreated()
    {
        LaserTargets.Enlist(this, this);
        MyBody = Get<PhysicsBody>();
        Anim = Get<AnimationController>();
        CurrentAttackTimer = AttackTimer;
    }

    protected override void OnDisabled() => LaserTargets.Leave(this);

    /// <summary>
    /// Looks only for what the next steps use: nothing once it is dying, and how close the player is only
    /// while it sees the player at all.
    /// </summary>
    protected override void OnFrame()
    {
        if (IsDead) return;
        var from = Required(PlayerCheck, nameof(PlayerCheck)).Position;
        var origin = new Vector2(from.X, from.Y);
        Isplayer = Physics.RayCast(origin, Left, SightLength, PlayerLayer);
        IsPlayerClose = Isplayer && Physics.RayCast(origin, Left, CloseLength, PlayerLayer);
        IsPlayerGone = Physics.RayCast(origin, Right, GoneLength, PlayerLayer);
    }

    protected override void OnPhysicsStep()
    {
        WolfMovement();
        WolfAttack();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherObject.Tag != GameTags.Player) return;
        IsDead = true;
        Required(Anim, nameof(Anim)).Play(SitAttack);
    }

    private SceneObject? _killer;

    public bool HurtByLaser(SceneObject laser) => _killer is null || _killer == laser;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Laser) return;
        IsDead = true;
        Required(Anim, nameof(Anim)).Play(WolfDeathStates.Draw(Rng));
        StartSequence(nameof(WolfDied));
        _killer ??= other.Object;
        DyingEnemy.Disarm(Object);
    }

    public IEnumerator<Wait> WolfDied()
    {
        IsDead = true;
        return World.Sequences.WaitThen(DyingSeconds, this, Died);
    }

    private void CountKill()
    {
        Destroy(Object);
        var registry = World.Instance<AchievementManager>()
            ?? throw new InvalidOperationException("no achievement registry to count a wolf kill in");
        registry.AddAchievementProgress(registry.FindAchievementIndex(KillAchievement), 1f);
    }

    public void WolfMovement()
    {
        if (IsDead || !Isplayer) return;
        var (factor, state) = IsPlayerClose ? (Speed, SitWalk) : (RunSpeed, SitRun);
        var body = Required(MyBody, nameof(MyBody));
        body.Velocity = new Vector2(-(factor * Clock.FrameTime), body.Velocity.Y);
        KeepPlaying(state);
    }

    public void WolfAttack()
    {
        if (IsDead || !IsPlayerGone) return;
        ChangeDirection();
        WolfShoot();
        KeepPlaying(SitAttack);
    }

    public void ChangeDirection()
    {
        var scale = Object.LocalScale;
        Object.LocalScale = new Vector3(MathF.Abs(scale.X), scale.Y, scale.Z);
    }

    public void WolfShoot()
    {
        AttackTimer += Clock.FrameTime;
        if (AttackTimer > CurrentAttackTimer) CanAttack = true;
        if (!CanAttack) return;
        Spawn(Required(Stone, nameof(Stone)), Required(ShootPosition, nameof(ShootPosition)).Position);
        CanAttack = false;
        AttackTimer = 0f;
    }

    /// <summary>Played every step, a state it is already in runs on instead of starting over, so the chase animates.</summary>
    private void KeepPlaying(string state)
    {
        var anim = Required(Anim, nameof(Anim));
        if (anim.CurrentState != state) anim.Play(state);
    }

    private T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {field}");
}
