namespace Wellbound.Platform.Physics;

/// <summary>
/// The names of the 32 object layers. Layer 0 is "Default"; a game names the others it uses once at start.
/// </summary>
public static class Layers
{
    public const int Count = 32;

    private static readonly string?[] Names = CreateNames();

    /// <summary>Names a layer. Naming it again the same is harmless; a name already on another layer is an error.</summary>
    public static void Define(int index, string name)
    {
        CheckIndex(index);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var existing = IndexOf(name);
        if (existing >= 0 && existing != index)
            throw new InvalidOperationException($"layer name \"{name}\" already names layer {existing}");
        Names[index] = name;
    }

    /// <summary>The index of the named layer, or −1 when no layer has that name.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Count; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static string? NameOf(int index)
    {
        CheckIndex(index);
        return Names[index];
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
