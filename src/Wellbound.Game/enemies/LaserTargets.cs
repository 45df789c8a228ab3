using Wellbound.Platform.Core;

namespace Wellbound.Enemies;

/// <summary>
/// The enemies of a world that the laser can hurt, by their objects, so that a laser meeting something
/// asks about it by reference rather than searching its components by type in the middle of a step. Each
/// enemy enlists as it is created and leaves as it is disabled or destroyed.
/// </summary>
public sealed class LaserTargets
{
    // Room for more enemies at once than a level holds, so that enlisting a copy back from its pool allocates nothing.
    private const int Room = 64;

    private readonly Dictionary<SceneObject, ILaserTarget> _byObject = new(Room, ReferenceEqualityComparer.Instance);

    public static LaserTargets Of(GameWorld world) => world.ClassWide.Flags<LaserTargets>();

    public static void Enlist(Component enemy, ILaserTarget target) => Of(enemy.World)._byObject[enemy.Object] = target;

    public static void Leave(Component enemy) => Of(enemy.World)._byObject.Remove(enemy.Object);

    /// <summary>The enemy on <paramref name="touched"/> or on the nearest object above it, if any.</summary>
    public ILaserTarget? Find(SceneObject touched)
    {
        for (var o = touched; o is not null; o = o.Parent)
            if (_byObject.TryGetValue(o, out var target)) return target;
        return null;
    }
}
