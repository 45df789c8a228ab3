using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Platform;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Enemies.Houses;

/// <summary>
/// A ghost: drifts after the player with critically damped smoothing, turned toward the player's side,
/// and holds still (keeping its velocity state) while the player is dying. A laser kills it after a short
/// fade, which counts one step of the "GH" achievement.
/// </summary>
public sealed class GhostScript : Component, ILaserTarget
{
    public const string DieState = "GhostDie";
    public const float DieSeconds = 0.6f;
    public const string Achievement = "GH";

    /// <summary>Facing scale while the player is on the ghost's left; its negative otherwise.</summary>
    public const float FacingScale = 2f;

    // The wait-then routine's action, made with the type, so that a ghost's death allocates nothing.
    private static readonly Action<Component> Died = static ghost => ((GhostScript)ghost).CountGhost();

    public AnimationController? Anim;

    public const float DefaultSpeed = 2f;

    /// <summary>The chase's smooth time in physics steps: larger is slower and softer.</summary>
    public float Speed = DefaultSpeed;

    public Vector3 CurrentVelocity;
    public SceneObject? Target;
    public Vector3 LastTargetPosition;

    protected override void OnCreated()
    {
        LaserTargets.Enlist(this, this);
        Anim = GetInChildren<AnimationController>();
        Target = FindWithTag(GameTags.Player);
        _killer = null;
        // A ghost back from its pool starts its chase afresh, facing as built.
        CurrentVelocity = Vector3.Zero;
        LastTargetPosition = Vector3.Zero;
        ChangeDirection(FacingScale);
    }

    protected override void OnDisabled() => LaserTargets.Leave(this);

    protected override void OnPhysicsStep()
    {
        if (ClassWideFlags.Of(World).IsPlayerDead) return;
        LastTargetPosition = (Target ?? throw new InvalidOperationException($"{this} has no {nameof(Target)}")).Position;
        var c = Object.Position;
        var dt = Clock.FrameTime;
        var s = Smoothing.Smooth(c, LastTargetPosition, ref CurrentVelocity, Speed * dt, dt);
        Object.Position = new Vector3(s.X, s.Y, c.Z);
        ChangeDirection(LastTargetPosition.X < s.X ? FacingScale : -FacingScale);
    }

    public void ChangeDirection(float Direction)
    {
        var scale = Object.LocalScale;
        Object.LocalScale = new Vector3(Direction, scale.Y, scale.Z);
    }

    private SceneObject? _killer;

    public bool HurtByLaser(SceneObject laser) => _killer is null || _killer == laser;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Laser) return;
        (Anim ?? throw new InvalidOperationException($"{this} has no {nameof(Anim)}")).Play(DieState);
        StartSequence(nameof(GhostDie));
        Destroy(other.Object);
        _killer ??= other.Object;
        DyingEnemy.Disarm(Object);
    }

    public IEnumerator<Wait> GhostDie() => World.Sequences.WaitThen(DieSeconds, this, Died);

    private void CountGhost()
    {
        Destroy(Object);
        var achievements = World.Instance<AchievementManager>() ?? throw new InvalidOperationException("no achievement registry to count a ghost in");
        achievements.AddAchievementProgress(achievements.FindAchievementIndex(Achievement), 1);
        Log.Log("Add1");
    }
}
