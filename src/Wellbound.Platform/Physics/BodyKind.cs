namespace Wellbound.Platform.Physics;

/// <summary>
/// How a body moves: dynamic bodies fall and are pushed; kinematic bodies move only by their velocity or by
/// code; static bodies stay put. Aether reports contacts only when at least one side is dynamic.
/// </summary>
public enum BodyKind
{
    Dynamic,
    Kinematic,
    Static,
}
