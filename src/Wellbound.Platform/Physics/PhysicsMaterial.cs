namespace Wellbound.Platform.Physics;

/// <summary>
/// Surface of a collider. Touching surfaces mix their friction as the square root of the product (so 0 on
/// either side means no friction) and take the larger bounciness.
/// </summary>
public sealed record PhysicsMaterial(float Friction = 0.4f, float Bounciness = 0f)
{
    public static PhysicsMaterial Default { get; } = new();

    /// <summary>For the player: with friction it would cling to a wall while pushing into it.</summary>
    public static PhysicsMaterial Frictionless { get; } = new(0f);
}
