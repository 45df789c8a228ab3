using Wellbound.Platform.Core;

namespace Wellbound.Platform.Physics;

public abstract class Collider : Component
{
}
