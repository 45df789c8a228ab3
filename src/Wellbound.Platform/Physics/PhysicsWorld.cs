using Wellbound.Platform.Core;

namespace Wellbound.Platform.Physics;

public sealed class PhysicsWorld
{
    private readonly GameWorld _world;

    internal PhysicsWorld(GameWorld world) => _world = world;

    internal void Step(float dt) { _ = _world; _ = dt; }
}
