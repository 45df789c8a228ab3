using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Enemies.Bosses;

/// <summary>
/// The bomb-dropping boss with a hide: every laser that reaches its trigger is used up and takes
/// <see cref="LaserDamage"/>. Below 50 health the boss is stunned for good and shows only its stun on
/// later hits; at 0 or below it dies, 1.5 seconds after the killing hit. Movement and bombs go on throughout.
/// </summary>
public sealed class BossDamageScript : BossScript, ILaserTarget
{
    public const float StunBelow = 50f;
    public const float DeadSeconds = 1.5f;
    public const string GotHitState = "EnemyGotHit";
    public const string StunState = "EnemyStun";

    public float Health = 500f;
    public float LaserDamage = 5f;
    public bool Stunned;
    public bool GotHit;

    private SceneObject? _killer;

    public bool HurtByLaser(SceneObject laser) => _killer is null || _killer == laser;

    protected override void OnCreated()
    {
        base.OnCreated();
        LaserTargets.Enlist(this, this);
    }

    protected override void OnDisabled() => LaserTargets.Leave(this);

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Laser) return;
        Destroy(other.Object);
        GotHit = true;
        BossDamage();
        if (Health <= 0f) _killer ??= other.Object;
        if (Stunned || !GotHit) return;
        Required(anim, nameof(anim)).Play(GotHitState);
        GotHit = false;
    }

    public void BossDamage()
    {
        Health -= LaserDamage;
        if (Health > 0f && Health < StunBelow)
        {
            Required(anim, nameof(anim)).Play(StunState);
            Stunned = true;
        }
        else if (Health <= 0f)
        {
            StartSequence(nameof(BossDead));
            DyingEnemy.Disarm(Object);
        }
    }

    public IEnumerator<Wait> BossDead()
    {
        Required(anim, nameof(anim)).SetBool("Dead", true);
        return World.Sequences.WaitThenDestroy(DeadSeconds, this);
    }
}
