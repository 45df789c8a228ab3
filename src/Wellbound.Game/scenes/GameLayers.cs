using Wellbound.Platform.Physics;

namespace Wellbound.Scenes;

/// <summary>The physics layers the game's scenes use, named once so masks can be built by name.</summary>
public static class GameLayers
{
    public const int Water = 4;
    public const int Ground = 8;
    public const int Player = 9;
    public const int Enemy = 10;

    /// <summary>Names the layers; harmless to call again, so every scene builder calls it first on its world.</summary>
    public static void Define(PhysicsWorld physics)
    {
        physics.Layers.Define(Water, nameof(Water));
        physics.Layers.Define(Ground, nameof(Ground));
        physics.Layers.Define(Player, nameof(Player));
        physics.Layers.Define(Enemy, nameof(Enemy));
    }
}
