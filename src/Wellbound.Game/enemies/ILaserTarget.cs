using Wellbound.Platform.Core;

namespace Wellbound.Enemies;

/// <summary>An enemy that the player's laser can hurt: while it lives, and (in the same step) the bolt that kills it.</summary>
public interface ILaserTarget
{
    bool HurtByLaser(SceneObject laser);
}
