/*
 * Turns sprite text into Sprite objects, resolving each character through a Palette. Parse walks
 * the lines with one index: it skips blanks and comments, reads a header, lets ReadRows move the
 * index past the rows, then has Build make the pixels. The first fault throws a
 * ContentFormatException with file and line, so no partial list is returned.
 */
using System.Globalization;
using System.Numerics;
using Wellbound.Platform.Content;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Reads sprite text files. A file holds one or more sprites, each a header line
/// <c>sprite NAME [pivotX pivotY]</c> followed by rows of palette keys ('.' transparent), top row first;
/// a blank line or the end of the file ends a sprite. '#' at the start of a line comments it out.
/// </summary>
public static class PixelArt
{
    private const string Header = "sprite";

    /// <summary>
    /// Starts with no known names, so only repeats within this text are refused. Names that differ
    /// in case count as different.
    /// </summary>
    public static IReadOnlyList<Sprite> Parse(string text, Palette palette, string file) =>
        Parse(text, palette, file, new Dictionary<string, string>(StringComparer.Ordinal));

    /// <summary>Parses, refusing names already in <paramref name="origins"/> (name → "file:line") and adding its own.</summary>
    internal static IReadOnlyList<Sprite> Parse(string text, Palette palette, string file, Dictionary<string, string> origins)
    {
        var sprites = new List<Sprite>();
        var lines = ContentLines.Split(text);
        var i = 0;
        while (i < lines.Length)
        {
            var line = lines[i];
            if (string.IsNullOrWhiteSpace(line) || ContentLines.IsComment(line))
            {
                i++;
                continue;
            }
            // Kept because the index has moved on by the time a sprite without rows is reported;
            // lines count from 1.
            var headerLine = i + 1;
            var (name, pivot) = ParseHeader(line, file, headerLine);
            if (origins.TryGetValue(name, out var first))
                throw new ContentFormatException(file, headerLine, $"sprite \"{name}\" is already defined at {first}");
            i++;
            var rows = ReadRows(lines, ref i, name, file);
            if (rows.Count == 0) throw new ContentFormatException(file, headerLine, $"sprite \"{name}\" has no rows");
            sprites.Add(Build(name, pivot, rows, palette, file));
            // Recorded only once the sprite is built. If a later sprite throws, the names already
            // added stay in the dictionary.
            origins.Add(name, $"{file}:{headerLine}");
        }
        return sprites;
    }

    private static (string Name, Vector2 Pivot) ParseHeader(string line, string file, int number)
    {
        var words = ContentLines.Words(line);
        // Three words are refused too: a pivot needs both numbers or neither.
        if (words[0] != Header || words.Length is not (2 or 4))
            throw new ContentFormatException(file, number, $"expected a header \"{Header} NAME [pivotX pivotY]\", found \"{line.Trim()}\"");
        if (words.Length == 2) return (words[1], Sprite.CentrePivot);
        return (words[1], new Vector2(ParseFraction(words[2], file, number), ParseFraction(words[3], file, number)));
    }

    private static float ParseFraction(string word, string file, int number)
    {
        // NaN parses as a float but fails both comparisons, so it is refused as well.
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f >= 0f && f <= 1f) return f;
        throw new ContentFormatException(file, number, $"pivot \"{word}\" is not a number from 0 to 1");
    }

    /// <summary>
    /// Leaves the index on the blank line that ended the sprite, or at the end of the lines.
    /// Comments between rows are skipped without ending it, so each row carries its own line number
    /// for errors.
    /// </summary>
    private static List<(string Row, int Line)> ReadRows(string[] lines, ref int i, string name, string file)
    {
        var rows = new List<(string, int)>();
        for (; i < lines.Length; i++)
        {
            var line = lines[i];
            if (string.IsNullOrWhiteSpace(line)) break;
            if (ContentLines.IsComment(line)) continue;
            // Without this check a header straight after the rows would be read as pixels. The
            // space matters: a row that is just "sprite" still counts as pixels.
            if (line.StartsWith(Header + " ", StringComparison.Ordinal))
                throw new ContentFormatException(file, i + 1, $"a blank line must end sprite \"{name}\" before the next header");
            // Only the end is trimmed. Leading spaces stay and are rejected in Build, since no
            // palette key can be white space.
            rows.Add((line.TrimEnd(), i + 1));
        }
        return rows;
    }

    private static Sprite Build(string name, Vector2 pivot, List<(string Row, int Line)> rows, Palette palette, string file)
    {
        // The first row sets the width for the rest; Parse has made sure there is one.
        var width = rows[0].Row.Length;
        var pixels = new uint[width * rows.Count];
        for (var y = 0; y < rows.Count; y++)
        {
            var (row, number) = rows[y];
            if (row.Length != width)
                throw new ContentFormatException(file, number,
                    $"row is {row.Length} characters wide but sprite \"{name}\" starts with rows of {width}");
            for (var x = 0; x < width; x++)
            {
                if (!palette.TryGetColour(row[x], out var rgba))
                    throw new ContentFormatException(file, number, $"'{row[x]}' at column {x + 1} is not in the palette");
                // Rows lie one after another, top first: at width 16, column 3 of row 2 is index
                // 35.
                pixels[y * width + x] = rgba;
            }
        }
        return new Sprite(name, width, rows.Count, pixels, pivot);
    }
}
