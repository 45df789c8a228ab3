using System.Numerics;

namespace Wellbound.Platform.Physics;

/// <summary>
/// The nearest collider a ray met. A ray that starts inside a collider hits it at distance 0, at its start
/// point, with a zero normal.
/// </summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance, Vector2 Normal);
