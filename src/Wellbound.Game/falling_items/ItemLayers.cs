using Wellbound.Platform.Physics;
using Wellbound.Scenes;

namespace Wellbound.FallingItems;

/// <summary>
/// The layers of the falling-items level. Items meet only the player and the collector, so they fall
/// through the platforms and the floor, behind them, and past each other; the collector meets only items.
/// </summary>
public static class ItemLayers
{
    public const int Items = 20;
    public const int Collector = 21;

    /// <summary>Names both layers and sets whom they meet; harmless to call again.</summary>
    public static void Define(PhysicsWorld physics)
    {
        physics.Layers.Define(Items, nameof(Items));
        physics.Layers.Define(Collector, nameof(Collector));
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            physics.SetLayersCollide(Items, layer, layer is GameLayers.Player or Collector);
            physics.SetLayersCollide(Collector, layer, layer == Items);
        }
    }
}
