namespace Wellbound.Platform.Physics;

/// <summary>A set of layers, one bit a layer; what a ray cast or an overlap query can see.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask Everything => new(-1);
    public static LayerMask Nothing => new(0);

    /// <summary>The mask of the world's named layers; a name that no layer has is an authoring fault and throws.</summary>
    public static LayerMask Of(Layers layers, params string[] names)
    {
        var bits = 0;
        foreach (var name in names)
        {
            var index = layers.IndexOf(name);
            if (index < 0)
                throw new ArgumentException($"no layer is named \"{name}\"; name it first with Layers.Define", nameof(names));
            bits |= 1 << index;
        }
        return new LayerMask(bits);
    }

    public static LayerMask Layer(int index)
    {
        Layers.CheckIndex(index);
        return new LayerMask(1 << index);
    }

    public bool Contains(int layer) => layer is >= 0 and < Layers.Count && (Bits & (1 << layer)) != 0;
}
