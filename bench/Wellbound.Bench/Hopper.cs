using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Bench;

/// <summary>Reads and writes its body's velocity every step, as the player and enemies do.</summary>
public sealed class Hopper : Component
{
    private PhysicsBody? _body;
    private int _steps;

    protected override void OnCreated() => _body = Get<PhysicsBody>();

    protected override void OnPhysicsStep()
    {
        if (_body is null || ++_steps % 50 != 0) return;
        var v = _body.Velocity;
        _body.Velocity = new Vector2(Rng.Range(-2f, 2f), v.Y + 3f);
    }
}
