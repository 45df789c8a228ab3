/*
 * Turns font text into a PixelFont in one forward pass over its lines. Parse reads the height
 * first, since each glyph's row count is checked against it, then takes headers and their rows in
 * turn until the lines run out. The helpers share the cursor i by reference, and each leaves it on
 * the first line it has not used. Bad content ends the parse with a ContentFormatException that
 * carries a line number counted from 1, or 0 when no single line is at fault.
 */
using Wellbound.Platform.Content;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Reads a font text file: a line <c>height N</c>, then glyphs, each a header <c>glyph C</c> (C the
/// character, or the word <c>space</c>, or <c>nbsp</c> for the no-break space) and N rows of 'X' (ink) and '.' (empty), all of one width; a blank
/// line ends a glyph. '#' at the start of a line comments it out.
/// </summary>
public static class PixelFontFile
{
    public const string FileName = "font.txt";
    public const string SpaceName = "space";
    public const string NoBreakSpaceName = "nbsp";

    private const string HeightWord = "height";
    private const string GlyphWord = "glyph";

    public static PixelFont Load(string path) => Parse(File.ReadAllText(path), path);

    public static PixelFont Parse(string text, string file)
    {
        var lines = ContentLines.Split(text);
        var i = 0;
        var height = ReadHeight(lines, ref i, file);
        var glyphs = new List<PixelGlyph>();
        var seen = new HashSet<char>();
        while (i < lines.Length)
        {
            var line = lines[i];
            // ReadGlyph stops on the blank line that ends a glyph without stepping past it, so
            // that line is skipped here.
            if (string.IsNullOrWhiteSpace(line) || ContentLines.IsComment(line))
            {
                i++;
                continue;
            }
            var number = i + 1;
            var character = ReadHeader(line, file, number);
            // PixelFont refuses duplicates too, but only here is the header's line number still
            // known.
            if (!seen.Add(character)) throw new ContentFormatException(file, number, $"glyph '{character}' is already defined");
            i++;
            glyphs.Add(ReadGlyph(lines, ref i, character, height, file, number));
        }
        // Height and duplicates are already checked, so what can still fail here is a font with
        // neither a U+FFFD nor a '?' glyph.
        try
        {
            return new PixelFont(height, glyphs);
        }
        catch (ArgumentException e)
        {
            throw new ContentFormatException(file, 0, e.Message);
        }
    }

    private static int ReadHeight(string[] lines, ref int i, string file)
    {
        for (; i < lines.Length; i++)
        {
            var line = lines[i];
            if (string.IsNullOrWhiteSpace(line) || ContentLines.IsComment(line)) continue;
            var words = ContentLines.Words(line);
            // A height of 0 is refused, which lets ReadGlyph rely on having a first row.
            if (words.Length == 2 && words[0] == HeightWord && int.TryParse(words[1], out var height) && height > 0)
            {
                i++;
                return height;
            }
            throw new ContentFormatException(file, i + 1, $"expected \"{HeightWord} N\" (N above 0) before the glyphs, found \"{line.Trim()}\"");
        }
        throw new ContentFormatException(file, 0, $"no \"{HeightWord} N\" line");
    }

    private static char ReadHeader(string line, string file, int number)
    {
        var words = ContentLines.Words(line);
        if (words.Length == 2 && words[0] == GlyphWord)
        {
            if (words[1] == SpaceName) return ' ';
            if (words[1] == NoBreakSpaceName) return '\u00A0';
            // Length counts UTF-16 units, so a character that needs a surrogate pair is refused.
            if (words[1].Length == 1) return words[1][0];
        }
        throw new ContentFormatException(file, number, $"expected a header \"{GlyphWord} C\" (one character, \"{SpaceName}\" or \"{NoBreakSpaceName}\"), found \"{line.Trim()}\"");
    }

    private static PixelGlyph ReadGlyph(string[] lines, ref int i, char character, int height, string file, int header)
    {
        var rows = new List<(string Row, int Line)>();
        // Only a blank line or the end of the text stops the rows: a header straight after a full
        // glyph counts as one row too many.
        for (; i < lines.Length && !string.IsNullOrWhiteSpace(lines[i]); i++)
        {
            if (ContentLines.IsComment(lines[i])) continue;
            // The line number is kept with the row because skipped comments make the two counts
            // drift apart. Leading spaces stay and are rejected below as neither ink nor empty.
            rows.Add((lines[i].TrimEnd(), i + 1));
            if (rows.Count > height) throw new ContentFormatException(file, i + 1, $"glyph '{character}' has more than the font's {height} rows");
        }
        if (rows.Count != height) throw new ContentFormatException(file, header, $"glyph '{character}' has {rows.Count} rows, not the font's {height}");
        var width = rows[0].Row.Length;
        var ink = new bool[width * height];
        for (var y = 0; y < height; y++)
        {
            var (row, number) = rows[y];
            if (row.Length != width) throw new ContentFormatException(file, number, $"row is {row.Length} texels wide but glyph '{character}' starts with rows of {width}");
            for (var x = 0; x < width; x++)
            {
                // Row by row from the top: at width 5, column 3 of row 2 (both from 0) is index
                // 13.
                ink[y * width + x] = row[x] switch
                {
                    'X' => true,
                    '.' => false,
                    _ => throw new ContentFormatException(file, number, $"'{row[x]}' at column {x + 1} is neither 'X' (ink) nor '.' (empty)"),
                };
            }
        }
        return new PixelGlyph(character, width, height, ink);
    }
}
