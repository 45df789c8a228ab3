using System.Numerics;
using Wellbound.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Wellbound.Platform.Physics;

/// <summary>
/// The fixtures in the library's world, by the layer each was last synced on, so that a ray looking for a
/// layer with few colliders (the player's) can test those alone instead of walking the whole broadphase.
/// </summary>
internal sealed class FixturesByLayer
{
    private readonly List<Fixture>[] _byLayer = new List<Fixture>[Layers.Count];

    public FixturesByLayer()
    {
        for (var i = 0; i < _byLayer.Length; i++) _byLayer[i] = new List<Fixture>();
    }

    public IReadOnlyList<Fixture> On(int layer) => _byLayer[layer];

    public void Add(Fixture fixture, int layer) => _byLayer[layer].Add(fixture);

    public void Remove(Fixture fixture, int layer) => _byLayer[layer].RemoveSame(fixture);

    /// <summary>How many fixtures lie on the mask's layers.</summary>
    public int Count(LayerMask mask)
    {
        var count = 0;
        for (var layers = (uint)mask.Bits; layers != 0; layers &= layers - 1)
            count += _byLayer[BitOperations.TrailingZeroCount(layers)].Count;
        return count;
    }
}
