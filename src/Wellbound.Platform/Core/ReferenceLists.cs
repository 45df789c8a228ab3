namespace Wellbound.Platform.Core;

/// <summary>
/// Removal from the engine's lists of its own objects, by identity. <see cref="List{T}.Remove"/> asks the
/// item type's default equality comparer, which the runtime builds, allocating, the first time a type
/// asks: in the middle of a frame, when a kind of object is first destroyed or a collider first switched off.
/// </summary>
internal static class ReferenceLists
{
    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
