using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Enemies.Bosses;

/// <summary>
/// The mace-throwing boss. It looks left every frame; every physics step it advances on a player seen
/// within 10 units, hops up and back from one within 4, sinks steadily once its ground ray finds nothing,
/// and throws a mace each time the time spent seeing the player passes the period. Lasers wear its health
/// down: a stun look near the end, death 1.5 seconds after the killing hit. <see cref="Speed"/> is a
/// factor of the step length, not units a second.
/// </summary>
public sealed class BossScript2 : Component, ILaserTarget
{
    public const float SightRange = 10f;
    public const float CloseRange = 4f;
    public const float GroundRange = 4f;
    public const float HopLeast = 0.5f;
    public const float HopMost = 2f;
    public const int StunFrom = 1;
    public const int StunTo = 39;
    public const float HitDelay = 0.5f;
    public const float DeathSeconds = 1.5f;
    public const string GotHitState = "EnemyGotHit";
    public const string StunState = "EnemyStun";
    public const string DeathState = "EnemyDeath";

    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Down = new(0f, -1f);

    public PhysicsBody? MyBody;
    public AnimationController? anim;
    public bool IsPlayer;
    public SceneObject? PlayerCheck;
    public LayerMask PlayerLayer;
    public float Speed = 80f;
    public bool IsPlayerClose;
    public SceneObject? GroundCheck;
    public bool IsGrounded;
    public LayerMask GroundLayer;
    public ObjectTemplate? Mace;
    public SceneObject? MacePosition;

    /// <summary>The throwing period until the boss is created; from then on, the time seen since the last mace.</summary>
    public float AttackTimer = 0.3f;

    public float CurrentAttackTimer;
    public bool CanAttack;
    public int health = 200;
    public int LaserDamage = 5;

    protected override void OnCreated()
    {
        LaserTargets.Enlist(this, this);
        IsGrounded = true;
        MyBody = Get<PhysicsBody>();
        anim = Get<AnimationController>();
        CurrentAttackTimer = AttackTimer;
    }

    protected override void OnDisabled() => LaserTargets.Leave(this);

    protected override void OnFrame()
    {
        var p = Required(PlayerCheck, nameof(PlayerCheck)).Position;
        var from = new Vector2(p.X, p.Y);
        IsPlayer = Physics.RayCast(from, Left, SightRange, PlayerLayer);
        IsPlayerClose = Physics.RayCast(from, Left, CloseRange, PlayerLayer);
    }

    protected override void OnPhysicsStep()
    {
        BossMovement();
        Grounded();
        Attack();
    }

    public void BossMovement()
    {
        var body = Required(MyBody, nameof(MyBody));
        var step = Speed * Clock.FrameTime;
        if (IsPlayer)
        {
            body.Velocity = new Vector2(-step, body.Velocity.Y);
            Animator.SetBool("Run", true);
        }
        if (!IsPlayerClose) return;
        var r = Rng.Range(HopLeast, HopMost);
        body.Velocity = new Vector2(step, body.Velocity.Y + r);
        Animator.SetBool("Jump", true);
    }

    public void Grounded()
    {
        var p = Required(GroundCheck, nameof(GroundCheck)).Position;
        IsGrounded = Physics.RayCast(new Vector2(p.X, p.Y), Down, GroundRange, GroundLayer);
        if (IsGrounded) return;
        var body = Required(MyBody, nameof(MyBody));
        body.Velocity = new Vector2(body.Velocity.X, -(Speed * Clock.FrameTime));
    }

    public void Attack()
    {
        if (!IsPlayer) return;
        AttackTimer += Clock.FrameTime;
        if (AttackTimer > CurrentAttackTimer) CanAttack = true;
        if (!CanAttack) return;
        Spawn(Required(Mace, nameof(Mace)), Required(MacePosition, nameof(MacePosition)).Position);
        CanAttack = false;
        AttackTimer = 0f;
    }

    private SceneObject? _killer;

    public bool HurtByLaser(SceneObject laser) => _killer is null || _killer == laser;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Laser) return;
        Destroy(other.Object);
        Animator.Play(GotHitState);
        CallLater(nameof(Hit), HitDelay);
        Damage();
        if (health <= 0) _killer ??= other.Object;
    }

    public void Damage()
    {
        health -= LaserDamage;
        if (health is >= StunFrom and <= StunTo) Animator.Play(StunState);
        if (health > 0) return;
        Animator.Play(DeathState);
        StartSequence(nameof(EnemyDied));
        DyingEnemy.Disarm(Object);
    }

    public void Hit() => Animator.SetBool("Hit", true);

    public IEnumerator<Wait> EnemyDied() => World.Sequences.WaitThenDestroy(DeathSeconds, this);

    private AnimationController Animator => Required(anim, nameof(anim));

    private T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {field}");
}
