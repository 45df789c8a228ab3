/*
 * Turns the authored text into achievement entries in one forward pass. Parse skips blank and
 * comment lines between blocks and hands each header to ReadEntry, which moves the shared line
 * index past its block. Inside a block, Split cuts a line into name and value, and Apply checks
 * the value and stores it. Malformed input throws ContentFormatException with the source and a
 * line number counted from 1, so a caller gets the whole list or nothing.
 */
using System.Globalization;
using Wellbound.Platform.Content;

namespace Wellbound.Achievements;

/// <summary>
/// Reads the authored list of achievements. Each achievement is a block of lines, one field a line,
/// ended by a blank line; '#' comments a line out. The order of the blocks is the order of the list.
/// <code>
/// achievement GH
/// title Ghost Hunter
/// text Send ten ghosts back through their doors.
/// locked achievement_locked
/// achieved achievement_ghost
/// progress 10 every 2
/// spoiler
/// overlay
/// </code>
/// title, text, locked and achieved are required; progress (goal, then the size of one announced step,
/// at least 1), spoiler and overlay are optional.
/// </summary>
public static class AchievementListFile
{
    public const string FileName = "achievements.txt";

    /// <summary>
    /// A name added here also needs a case in Apply; otherwise its line is refused as unknown and
    /// no block can pass.
    /// </summary>
    private static readonly string[] Required = { "title", "text", "locked", "achieved" };

    public static IReadOnlyList<AchievementInfromation> Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>
    /// The source only labels errors. Text without any block gives an empty list.
    /// </summary>
    public static IReadOnlyList<AchievementInfromation> Parse(string text, string source)
    {
        var list = new List<AchievementInfromation>();
        // Ordinal, like the registry's lookup, which stops at the first match and so would never
        // reach a second entry with the same key.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var lines = ContentLines.Split(text);
        var i = 0;
        while (i < lines.Length)
        {
            if (string.IsNullOrWhiteSpace(lines[i]) || ContentLines.IsComment(lines[i]))
            {
                i++;
                continue;
            }
            // Taken before ReadEntry moves the index, so a duplicate key is reported at its own
            // header.
            var start = i + 1;
            var entry = ReadEntry(lines, ref i, source);
            if (!keys.Add(entry.Key)) throw new ContentFormatException(source, start, $"achievement \"{entry.Key}\" is in the list twice");
            // The position becomes the registry's index for stored progress, so a block inserted
            // between others shifts saved states onto the wrong achievements.
            list.Add(entry);
        }
        return list;
    }

    /// <summary>
    /// Starts with the index on the header and leaves it on the closing blank line or past the end.
    /// A comment line does not close a block; if the blank line is forgotten, the next header fails
    /// as an unknown field.
    /// </summary>
    private static AchievementInfromation ReadEntry(string[] lines, ref int i, string source)
    {
        var header = lines[i].Trim();
        var start = i + 1;
        var (field, key) = Split(header);
        if (field != "achievement" || key.Length == 0 || key.Contains(' '))
            throw new ContentFormatException(source, start, $"expected \"achievement KEY\", found \"{header}\"");
        var entry = new AchievementInfromation { Key = key };
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (i++; i < lines.Length && !string.IsNullOrWhiteSpace(lines[i]); i++)
        {
            if (ContentLines.IsComment(lines[i])) continue;
            var (name, value) = Split(lines[i].Trim());
            if (!seen.Add(name)) throw new ContentFormatException(source, i + 1, $"achievement \"{key}\" gives {name} twice");
            entry = Apply(entry, name, value, source, i + 1);
        }
        // A missing field has no line of its own, so the header's is reported.
        foreach (var name in Required)
            if (!seen.Contains(name)) throw new ContentFormatException(source, start, $"achievement \"{key}\" has no {name}");
        return entry;
    }

    private static AchievementInfromation Apply(AchievementInfromation entry, string name, string value, string source, int line)
    {
        switch (name)
        {
            case "title": return entry with { DisplayName = Text(value, name, source, line) };
            case "text": return entry with { Description = Text(value, name, source, line) };
            case "locked": return entry with { LockedIcon = Word(value, name, source, line) };
            case "achieved": return entry with { AchievedIcon = Word(value, name, source, line) };
            case "spoiler": return entry with { Spoiler = Flag(value, name, source, line) };
            case "overlay": return entry with { LockOverlay = Flag(value, name, source, line) };
            case "progress":
                var (goal, frequency) = Progress(value, source, line);
                // Progression is set only here, so an achievement without this line ignores
                // progress.
                return entry with { Progression = true, ProgressGoal = goal, NotificationFrequency = frequency };
            default:
                throw new ContentFormatException(source, line, $"unknown field \"{name}\"");
        }
    }

    // "GOAL every STEP": a step below one would leave the registry dividing by zero.
    private static (float Goal, float Frequency) Progress(string value, string source, int line)
    {
        var words = ContentLines.Words(value);
        if (words.Length != 3 || words[1] != "every" || !TryNumber(words[0], out var goal) || !TryNumber(words[2], out var frequency))
            throw new ContentFormatException(source, line, $"expected \"progress GOAL every STEP\", found \"progress {value}\"");
        // With the next check this keeps the goal at 1 or more too: "10 every 2" gives (10, 2),
        // while "1 every 2" is refused.
        if (frequency < 1f) throw new ContentFormatException(source, line, $"the step {words[2]} is below 1");
        if (goal < frequency) throw new ContentFormatException(source, line, $"the goal {words[0]} is below its step {words[2]}");
        return (goal, frequency);
    }

    /// <summary>
    /// The invariant culture reads "2.5" alike on every machine. NaN parses as a float and would
    /// slip through both range comparisons, hence the finite check.
    /// </summary>
    private static bool TryNumber(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static string Text(string value, string name, string source, int line) =>
        value.Length > 0 ? value : throw new ContentFormatException(source, line, $"{name} is empty");

    private static string Word(string value, string name, string source, int line) =>
        value.Length > 0 && !value.Contains(' ') ? value : throw new ContentFormatException(source, line, $"{name} needs one sprite name, found \"{value}\"");

    /// <summary>
    /// Only leaving the line out gives false; "spoiler false" throws.
    /// </summary>
    private static bool Flag(string value, string name, string source, int line) =>
        value.Length == 0 ? true : throw new ContentFormatException(source, line, $"{name} takes no value, found \"{value}\"");

    /// <summary>
    /// Cuts at the first space, so "title Ghost Hunter" gives "title" and "Ghost Hunter", and
    /// "overlay" gives an empty value. Expects a trimmed line, as a leading space would make the
    /// name empty.
    /// </summary>
    private static (string Name, string Value) Split(string line)
    {
        var space = line.IndexOf(' ');
        return space < 0 ? (line, "") : (line[..space], line[(space + 1)..].Trim());
    }
}
