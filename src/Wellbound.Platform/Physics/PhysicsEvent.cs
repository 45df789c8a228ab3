using System.Numerics;

namespace Wellbound.Platform.Physics;

/// <summary>A contact or trigger change between two colliders, waiting to be delivered after the step.</summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    long Pair,
    Collider A,
    Collider B,
    Vector2 NormalFromAToB = default,
    Vector2 Point = default,
    Vector2 VelocityA = default,
    Vector2 VelocityB = default);
