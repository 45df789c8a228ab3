using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Level.Sound;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Enemies.Cactus;

/// <summary>
/// A cactus that multiplies when shot: a laser hit plays the cactus sound, swallows the laser, sprouts two
/// copies of <see cref="Cactus"/> 3 or 6 units to the right (each drawn on its own) from the next frame on,
/// and 0.4 seconds later the cactus is gone and "Cac" unlocked. Every hit does all of it again.
/// </summary>
public sealed class CactusScript : Component, ILaserTarget
{
    public const float DestroySeconds = 0.4f;
    public const string Achievement = "Cac";

    // The wait-then routines' actions, made with the type, so that a hit allocates nothing.
    private static readonly Action<Component> Sprout = static cactus => ((CactusScript)cactus).SproutOne();
    private static readonly Action<Component> Die = static cactus => ((CactusScript)cactus).UnlockAndGo();

    public ObjectTemplate? Cactus;
    public Vector3 OffSet1;
    public Vector3 OffSet2;

    protected override void OnCreated()
    {
        LaserTargets.Enlist(this, this);
        OffSet1 = new Vector3(3f, 0f, 0f);
        OffSet2 = new Vector3(6f, 0f, 0f);
    }

    protected override void OnDisabled() => LaserTargets.Leave(this);

    /// <summary>Every laser gets a cactus's answer: two more.</summary>
    public bool HurtByLaser(SceneObject laser) => true;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Laser) return;
        var sounds = World.Instance<SoundManager>() ?? throw new InvalidOperationException("no sound manager to play the cactus sound");
        sounds.Cactus();
        StartSequence(nameof(SpawnCactus));
        StartSequence(nameof(SpawnCactus));
        Destroy(other.Object);
        StartSequence(nameof(DestroyCactus));
    }

    public IEnumerator<Wait> SpawnCactus() => World.Sequences.WaitThen(0f, this, Sprout);

    private void SproutOne()
    {
        var offset = Rng.Range(0, 2) == 0 ? OffSet2 : OffSet1;
        Spawn(Required(Cactus, nameof(Cactus)), Object.Position + offset);
    }

    public IEnumerator<Wait> DestroyCactus() => World.Sequences.WaitThen(DestroySeconds, this, Die);

    private void UnlockAndGo()
    {
        Destroy(Object);
        var registry = World.Instance<AchievementManager>()
            ?? throw new InvalidOperationException("no achievement registry to unlock the cactus achievement in");
        registry.Unlock(registry.FindAchievementIndex(Achievement));
    }

    private T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {field}");
}
