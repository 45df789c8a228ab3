/*
 * Selects how a queued event is delivered; if either fixture is a sensor, trigger kinds apply.
 */
namespace Wellbound.Platform.Physics;

internal enum PhysicsEventKind
{
    ContactBegin,
    ContactEnd,
    TriggerBegin,
    TriggerEnd,
}
