using System.Collections.Immutable;

namespace Wellbound.Platform.Storage;

/// <summary>
/// Reads the preference file without ever losing what it holds: a file that cannot be read or is
/// read-only is left untouched (the run keeps progress in memory only); a file that does not parse is
/// copied aside under a name of its own, then replaced by an empty store; a file with some bad values loads
/// the rest and is first copied aside whole, then replaced by the rest. Each of these comes back with a
/// notice naming the file or the copy kept. Only the copy of the game that holds the file's lock may change
/// it: for any other, a damaged file is left as it is. What is not a regular file, or is larger than saved
/// progress ever is, is never read nor copied.
/// </summary>
internal static class PreferenceLoader
{
    /// <summary>Saved progress is a few kilobytes; a file past this is not the game's and is left unread.</summary>
    public const long MaxBytes = 16 * RegularFile.Megabyte;

    public static PreferenceLoad Load(string path, bool mayChange)
    {
        byte[] bytes;
        try
        {
            if (FileKind.NotRegular(path) is { } kind)
            {
                return PreferenceLoad.Untouched($"Saved progress in {path} could not be read: it is {kind}, not a regular file; it is left as it is and nothing is saved this run.");
            }
            if (!File.Exists(path))
            {
                return PreferenceLoad.Fine(PreferenceLoad.Empty);
            }
            bytes = RegularFile.ReadAll(path, MaxBytes);
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            return PreferenceLoad.Untouched($"Saved progress in {path} could not be read ({e.Message}); it is left as it is and nothing is saved this run.");
        }
        if (IsReadOnly(path))
        {
            var kept = Parse(bytes, out var values, out _) ? values : PreferenceLoad.Empty;
            return new PreferenceLoad(kept, false, $"Saved progress in {path} is read-only; it is left as it is and nothing is saved this run.");
        }
        var parsed = Parse(bytes, out var loaded, out var dropped);
        if (!parsed || dropped > 0)
        {
            return mayChange ? Damaged(path, parsed, loaded, dropped) : new PreferenceLoad(loaded, false,
                parsed ? $"Saved values in {path} were damaged and left out; the file is left as it is." : $"Saved progress in {path} was damaged; it is left as it is.");
        }
        return PreferenceLoad.Fine(loaded);
    }

    private static PreferenceLoad Damaged(string path, bool parsed, ImmutableSortedDictionary<string, PreferenceValue> loaded, int dropped)
    {
        if (!parsed)
        {
            return PutAside(path, PreferenceLoad.Empty,
                aside => $"Saved progress in {path} was damaged; it is kept beside it as {Path.GetFileName(aside)} and the game starts afresh.");
        }
        var what = dropped == 1 ? "1 saved value was" : $"{dropped} saved values were";
        return PutAside(path, loaded,
            aside => $"{what} damaged in {path} and left out; the whole file is kept beside it as {Path.GetFileName(aside)}.");
    }

    private static PreferenceLoad PutAside(string path, ImmutableSortedDictionary<string, PreferenceValue> values, Func<string, string> notice)
    {
        try
        {
            var aside = AsideCopy.Copy(path);
            Replace(path, values);
            return new PreferenceLoad(values, true, notice(aside), aside);
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            return new PreferenceLoad(values, false,
                $"Saved progress in {path} is damaged and no copy of it can be kept ({e.Message}); it is left as it is and nothing is saved this run.");
        }
    }

    // The damaged file gives way to what could be kept of it, so the next start finds no damage to copy again.
    private static void Replace(string path, ImmutableSortedDictionary<string, PreferenceValue> values)
    {
        try
        {
            AtomicFile.Write(path, PreferenceFile.Serialize(values.ToList()).Span);
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            // The copy is kept; the store's writer meets the same trouble at its first write and reports it.
        }
    }

    private static bool Parse(byte[] bytes, out ImmutableSortedDictionary<string, PreferenceValue> values, out int dropped)
    {
        var builder = PreferenceLoad.Empty.ToBuilder();
        var parsed = PreferenceFile.TryParse(bytes, builder, out dropped);
        values = parsed ? builder.ToImmutable() : PreferenceLoad.Empty;
        return parsed;
    }

    private static bool IsReadOnly(string path)
    {
        try
        {
            return File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            return true;
        }
    }

    public static bool IsDiskTrouble(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
