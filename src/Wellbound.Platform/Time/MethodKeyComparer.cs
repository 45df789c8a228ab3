using System.Runtime.CompilerServices;

namespace Wellbound.Platform.Time;

/// <summary>
/// Compares a component type and a method name by the type's identity and the name's characters. The
/// default comparer of the pair would build the runtime's comparer for types, allocating, at the first
/// look-up that finds a method: in the frame that first starts a sequence.
/// </summary>
internal sealed class MethodKeyComparer : IEqualityComparer<(Type Type, string Name)>
{
    public static readonly MethodKeyComparer Instance = new();

    public bool Equals((Type Type, string Name) x, (Type Type, string Name) y) =>
        ReferenceEquals(x.Type, y.Type) && string.Equals(x.Name, y.Name, StringComparison.Ordinal);

    public int GetHashCode((Type Type, string Name) key) =>
        HashCode.Combine(RuntimeHelpers.GetHashCode(key.Type), string.GetHashCode(key.Name, StringComparison.Ordinal));
}
