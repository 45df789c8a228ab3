using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Enemies.Wolves;

/// <summary>
/// A thrown stone: it sets off at <see cref="Speed"/> units a second along world x, whoever threw it and
/// whichever way they faced, and is gone after 1.45 seconds or when it reaches the player.
/// </summary>
public sealed class StoneScript : Component
{
    public const float LifeSeconds = 1.45f;
    public const float DefaultSpeed = 10f;

    public float Speed = DefaultSpeed;
    public PhysicsBody? MyBody;

    protected override void OnCreated()
    {
        MyBody = Get<PhysicsBody>();
        Required(MyBody, nameof(MyBody)).Velocity = new Vector2(Speed, 0f);
        StartSequence(nameof(DestroyStone));
    }

    /// <summary>Destroyed at the end of the frame, so the player's own handling of the touch still sees the stone.</summary>
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag == GameTags.Player) Destroy(Object);
    }

    public IEnumerator<Wait> DestroyStone() => World.Sequences.WaitThenDestroy(LifeSeconds, this);

    private T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {field}");
}
