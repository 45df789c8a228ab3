using System.Collections.Immutable;

namespace Wellbound.Platform.Storage;

/// <summary>
/// Reads the preference file without ever losing what it holds: a file that cannot be read or is
/// read-only is left untouched (the run keeps progress in memory only); a file that does not parse is
/// moved aside under a name of its own; a file with some bad values loads the rest and is first copied
/// aside whole. Each of these comes back with a notice naming the file or the copy kept. What is not a
/// regular file, or is larger than saved progress ever is, is never read nor moved.
/// </summary>
internal static class PreferenceLoader
{
    /// <summary>Saved progress is a few kilobytes; a file past this is not the game's and is left unread.</summary>
    public const long MaxBytes = 16 * RegularFile.Megabyte;

    public static PreferenceLoad Load(string path)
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
        if (!Parse(bytes, out var loaded, out var dropped))
        {
            return PutAside(path, AsideCopy.Move, PreferenceLoad.Empty,
                aside => $"Saved progress in {path} was damaged; it is kept beside it as {Path.GetFileName(aside)} and the game starts afresh.");
        }
        if (dropped > 0)
        {
            var what = dropped == 1 ? "1 saved value was" : $"{dropped} saved values were";
            return PutAside(path, AsideCopy.Copy, loaded,
                aside => $"{what} damaged in {path} and left out; the whole file is kept beside it as {Path.GetFileName(aside)}.");
        }
        return PreferenceLoad.Fine(loaded);
    }

    private static PreferenceLoad PutAside(string path, Func<string, string> transfer,
        ImmutableSortedDictionary<string, PreferenceValue> values, Func<string, string> notice)
    {
        try
        {
            var aside = transfer(path);
            return new PreferenceLoad(values, true, notice(aside), aside);
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            return new PreferenceLoad(values, false,
                $"Saved progress in {path} is damaged and no copy of it can be kept ({e.Message}); it is left as it is and nothing is saved this run.");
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
