using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Physics;

/// <summary>
/// The fixtures in the library's world, by the layer each was last synced on, so that a ray looking for a
/// layer with few colliders (the player's) can test those alone instead of walking the whole broadphase;
/// and when each layer last changed (a fixture came or went, changed shape or moved), so that a ray asked
/// again of layers unchanged since can be answered as before.
/// </summary>
internal sealed class FixturesByLayer
{
    private readonly List<Fixture>[] _byLayer = new List<Fixture>[Layers.Count];
    private readonly long[] _changedAt = new long[Layers.Count];

    public FixturesByLayer()
    {
        for (var i = 0; i < _byLayer.Length; i++) _byLayer[i] = new List<Fixture>();
    }

    public IReadOnlyList<Fixture> On(int layer) => _byLayer[layer];

    /// <summary>Counts every change to any layer; a query remembers the count it was answered at.</summary>
    public long Changes { get; private set; }

    public void Add(Fixture fixture, int layer)
    {
        _byLayer[layer].Add(fixture);
        Touch(layer);
    }

    public void Remove(Fixture fixture, int layer)
    {
        _byLayer[layer].RemoveSame(fixture);
        Touch(layer);
    }

    public void Touch(int layer) => _changedAt[layer] = ++Changes;

    /// <summary>Marks the layers of the colliders' fixtures changed: their body moved or re-placed them.</summary>
    public void Touch(List<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var link = colliders[i].Link;
            if (link.Fixture is not null) Touch(link.Layer);
        }
    }

    /// <summary>Whether none of the mask's layers has changed since the count was <paramref name="changes"/>.</summary>
    public bool UnchangedSince(LayerMask mask, long changes)
    {
        for (var layers = (uint)mask.Bits; layers != 0; layers &= layers - 1)
            if (_changedAt[BitOperations.TrailingZeroCount(layers)] > changes) return false;
        return true;
    }

    /// <summary>How many fixtures lie on the mask's layers.</summary>
    public int Count(LayerMask mask)
    {
        var count = 0;
        for (var layers = (uint)mask.Bits; layers != 0; layers &= layers - 1)
            count += _byLayer[BitOperations.TrailingZeroCount(layers)].Count;
        return count;
    }
}
