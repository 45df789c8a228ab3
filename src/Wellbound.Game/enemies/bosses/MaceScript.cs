using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Enemies.Bosses;

/// <summary>A thrown mace: leaves to the left on a random upward arc that gravity bends down, and is gone after 3 seconds.</summary>
public sealed class MaceScript : Component
{
    public const float LeastSpeed = 2f;
    public const float MostSpeed = 5f;
    public const float MostLift = 15f;
    public const float LifeSeconds = 3f;

    public PhysicsBody? MyBody;

    protected override void OnCreated() => MyBody = Get<PhysicsBody>();

    protected override void OnFirstFrame()
    {
        var r1 = Rng.Range(LeastSpeed, MostSpeed);
        var r2 = Rng.Range(0f, MostLift);
        (MyBody ?? throw new InvalidOperationException($"{this} has nothing in {nameof(MyBody)}")).Velocity = new Vector2(-r1, r2);
        StartSequence(nameof(Deactivate));
    }

    // A reusable wait-then routine, so that a mace back from its pool allocates nothing.
    public IEnumerator<Wait> Deactivate() => World.Sequences.WaitThenDestroy(LifeSeconds, this);
}
