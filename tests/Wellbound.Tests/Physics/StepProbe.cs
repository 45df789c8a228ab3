using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Tests.Physics;

/// <summary>Counts physics steps; optionally sets its body's horizontal velocity or moves its object by code every step.</summary>
public sealed class StepProbe : Component
{
    public int Steps { get; private set; }
    public float? WalkSpeed { get; set; }
    public Vector2 MoveByCode { get; set; }

    protected override void OnPhysicsStep()
    {
        Steps++;
        if (WalkSpeed is { } speed && Get<PhysicsBody>() is { } body) body.Velocity = new Vector2(speed, body.Velocity.Y);
        if (MoveByCode != Vector2.Zero) Object.Position += new Vector3(MoveByCode * Clock.FrameTime, 0f);
    }
}
