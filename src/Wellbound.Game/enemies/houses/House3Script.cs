using System.Numerics;
using Wellbound.Level.Sound;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Enemies.Houses;

/// <summary>
/// The fire house: the player walking into its trigger starts a chain that drops two fireballs from high
/// above every fraction of a second, one just right of the house and one anywhere along a stretch around
/// it. Anything leaving the trigger, a fireball included, stops every chain of the house.
/// </summary>
public sealed class House3Script : Component
{
    public const float DropHeight = 5f;
    public const float NearDropOffset = 2f;
    public const float StretchLeft = 5f;
    public const float StretchRight = 10f;
    public const float LongestPause = 0.2f;

    // The wait-then routine's action, made with the type, so that the endless drops allocate nothing.
    private static readonly Action<Component> Drop = static house => ((House3Script)house).DropTwo();

    public ObjectTemplate? FireBalls;
    public float minX;
    public float maxX;

    protected override void OnFirstFrame()
    {
        var x = Object.Position.X;
        minX = x - StretchLeft;
        maxX = x + StretchRight;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Player) return;
        StartSequence(nameof(SpawnFireBalls));
        (World.Instance<SoundManager>() ?? throw new InvalidOperationException("no sound manager for the fire house")).FireBall();
    }

    protected override void OnTriggerEnd(Collider other) => StopSequences(nameof(SpawnFireBalls));

    public IEnumerator<Wait> SpawnFireBalls() => World.Sequences.WaitThen(Rng.Range(0f, LongestPause), this, Drop);

    private void DropTwo()
    {
        var fireBall = FireBalls ?? throw new InvalidOperationException($"{this} has nothing in {nameof(FireBalls)}");
        Spawn(fireBall, new Vector3(Object.Position.X + NearDropOffset, DropHeight, 0f));
        Spawn(fireBall, new Vector3(Rng.Range(minX, maxX), DropHeight, 0f));
        StartSequence(nameof(SpawnFireBalls));
    }
}
