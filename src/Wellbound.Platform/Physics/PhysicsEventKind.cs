namespace Wellbound.Platform.Physics;

internal enum PhysicsEventKind
{
    ContactBegin,
    TriggerBegin,
    TriggerEnd,
}
