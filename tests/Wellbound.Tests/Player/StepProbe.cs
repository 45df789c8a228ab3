using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Tests.Player;

/// <summary>Added after the player's components, it sees the body's velocity as movement left it, before the world steps.</summary>
internal sealed class StepProbe : Component
{
    public Vector2 Velocity { get; private set; }
    public int Steps { get; private set; }

    protected override void OnPhysicsStep()
    {
        Velocity = Get<PhysicsBody>()!.Velocity;
        Steps++;
    }
}
