namespace Wellbound.Platform.Physics;

/// <summary>
/// The names of one world's 32 object layers. Layer 0 is "Default"; a game names the others it uses
/// when it builds a scene.
/// </summary>
public sealed class Layers
{
    public const int Count = 32;

    private readonly string?[] _names = CreateNames();

    /// <summary>Names a layer. Naming it again the same is harmless; a name already on another layer is an error.</summary>
    public void Define(int index, string name)
    {
        CheckIndex(index);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var existing = IndexOf(name);
        if (existing >= 0 && existing != index)
            throw new InvalidOperationException($"layer name \"{name}\" already names layer {existing}");
        _names[index] = name;
    }

    /// <summary>The index of the named layer, or −1 when no layer has that name.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < Count; i++)
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public string? NameOf(int index)
    {
        CheckIndex(index);
        return _names[index];
    }

    internal static void CheckIndex(int index)
    {
        if (index is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, "layers are numbered 0 to 31");
    }

    private static string?[] CreateNames()
    {
        var names = new string?[Count];
        names[0] = "Default";
        return names;
    }
}
