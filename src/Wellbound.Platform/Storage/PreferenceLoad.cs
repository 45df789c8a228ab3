using System.Collections.Immutable;

namespace Wellbound.Platform.Storage;

/// <summary>
/// What reading the preference file gave: the values, whether the file may be written over, and the
/// one-line notice for the player when progress could not be read or was put aside (null when all is well),
/// and the name of the copy kept aside, if one was made.
/// </summary>
internal sealed record PreferenceLoad(ImmutableSortedDictionary<string, PreferenceValue> Values, bool Writable, string? Notice, string? AsideCopy = null)
{
    public static readonly ImmutableSortedDictionary<string, PreferenceValue> Empty =
        ImmutableSortedDictionary.Create<string, PreferenceValue>(StringComparer.Ordinal);

    public static PreferenceLoad Fine(ImmutableSortedDictionary<string, PreferenceValue> values) => new(values, true, null);

    /// <summary>The file is left as it is and this run keeps progress in memory only.</summary>
    public static PreferenceLoad Untouched(string notice) => new(Empty, false, notice);
}
