namespace Wellbound.Platform.Storage;

/// <summary>
/// The store's values as they stood at one save, for the writer thread: a buffer filled again at every
/// save, so that handing the state over allocates nothing once it has had room for every key.
/// </summary>
internal sealed class PreferenceSnapshot
{
    private static readonly Comparison<KeyValuePair<string, PreferenceValue>> ByKey =
        static (a, b) => string.CompareOrdinal(a.Key, b.Key);

    // As much room as the store has, so that a save handing over a key stored for the first time does not grow it.
    private readonly List<KeyValuePair<string, PreferenceValue>> _entries = new(PreferenceStore.KeyRoom);

    /// <summary>In ordinal key order once <see cref="Sort"/> has run.</summary>
    public IReadOnlyList<KeyValuePair<string, PreferenceValue>> Entries => _entries;

    public void CopyFrom(Dictionary<string, PreferenceValue> values)
    {
        _entries.Clear();
        foreach (var pair in values) _entries.Add(pair);
    }

    public void Sort() => _entries.Sort(ByKey);

    /// <summary>Room for <paramref name="count"/> entries, made by the writer thread before the buffer goes back to the game's.</summary>
    public void MakeRoom(int count) => _entries.EnsureCapacity(count);
}
