using Wellbound.Platform.Physics;

namespace Wellbound.Scenes;

/// <summary>The physics layers the game's scenes use, named once so masks can be built by name.</summary>
public static class GameLayers
{
    public const int Water = 4;
    public const int Ground = 8;
    public const int Player = 9;
    public const int Enemy = 10;

    /// <summary>Names the layers; harmless to call again, so every scene builder calls it first.</summary>
    public static void Define()
    {
        Layers.Define(Water, nameof(Water));
        Layers.Define(Ground, nameof(Ground));
        Layers.Define(Player, nameof(Player));
        Layers.Define(Enemy, nameof(Enemy));
    }
}
