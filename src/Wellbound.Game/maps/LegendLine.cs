/*
 * Parses one legend line from left to right into a LegendEntry, refusing malformed text with a
 * LevelMapException that names the spot. Parse moves one index along the line; FirstNonSpace and
 * Word find where parts begin and end, and Quoted takes over for values in double quotes. Indexes
 * here count from 0 while reported and stored columns count from 1, so the line must come in
 * untrimmed for its columns to match the source.
 */
namespace Wellbound.Maps;

/// <summary>
/// Reads one legend line: <c>'X' Template key=value ...</c>, keeping the column of every part. A value in
/// double quotes may hold spaces (<c>title="Mind the gap"</c>); inside it <c>\"</c> is a quote, <c>\\</c> a
/// backslash and <c>\n</c> a new line.
/// </summary>
internal static class LegendLine
{
    public static LegendEntry Parse(string line, string source, int number)
    {
        var start = FirstNonSpace(line, 0);
        // The length test comes first so that neither quote check can read past the end of a short
        // line.
        if (line.Length < start + 3 || line[start] != '\'' || line[start + 2] != '\'')
            throw new LevelMapException(source, number, start + 1, "a legend line starts with a quoted character, like '#'");
        var symbol = line[start + 1];
        // CellAt reads both characters as empty cells, so an entry for either could never be found
        // on the map.
        if (symbol is LevelMap.Empty or ' ')
            throw new LevelMapException(source, number, start + 2, $"'{symbol}' is an empty cell and cannot stand for a template");
        var at = start + 3;
        if (at < line.Length && !char.IsWhiteSpace(line[at]))
            throw new LevelMapException(source, number, at + 1, "a space must follow the quoted character");
        var templateColumn = FirstNonSpace(line, at);
        var template = Word(line, templateColumn);
        if (template.Length == 0)
            throw new LevelMapException(source, number, templateColumn + 1, $"'{symbol}' needs a template name");
        var values = new List<LegendValue>();
        at = templateColumn + template.Length;
        while ((at = FirstNonSpace(line, at)) < line.Length)
        {
            var eq = line.IndexOf('=', at);
            var word = Word(line, at);
            // IndexOf searches the whole rest of the line, so an equals sign in a later word is
            // dropped: in "fast speed=2" the word "fast" has none of its own.
            if (eq < 0 || eq >= at + word.Length) eq = -1;
            // The first test catches both a missing equals sign (-1) and an empty key. An empty
            // value has to be written as a pair of quotes.
            if (eq <= at || eq == line.Length - 1 || char.IsWhiteSpace(line[eq + 1]))
                throw new LevelMapException(source, number, at + 1, $"expected key=value, found \"{word}\"");
            var key = line[at..eq];
            foreach (var v in values)
                if (v.Key == key) throw new LevelMapException(source, number, at + 1, $"\"{key}\" is given twice");
            if (line[eq + 1] == '"')
            {
                // Quoted moves the index itself, since word ends at the first space and may hold
                // only part of the value.
                values.Add(new LegendValue(key, Quoted(line, eq + 1, source, number, out at), eq + 3));
                if (at < line.Length && !char.IsWhiteSpace(line[at]))
                    throw new LevelMapException(source, number, at + 1, "a space must follow the closing quote");
                continue;
            }
            // In "'P' Player speed=200" the word starts at 11 and the equals sign is at 16, so the
            // value is word[6..], "200", at column 18.
            values.Add(new LegendValue(key, word[(eq - at + 1)..], eq + 2));
            at += word.Length;
        }
        return new LegendEntry(symbol, template, values, source, number, templateColumn + 1);
    }

    /// <summary>The text between the quote at <paramref name="open"/> and its closing quote; <paramref name="end"/> is just past the closing one.</summary>
    private static string Quoted(string line, int open, string source, int number, out int end)
    {
        var text = new System.Text.StringBuilder();
        for (var i = open + 1; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"')
            {
                end = i + 1;
                return text.ToString();
            }
            if (c != '\\')
            {
                text.Append(c);
                continue;
            }
            // Stepping onto the escaped character here keeps an escaped quote from closing the
            // value; a backslash that ends the line falls through to the unclosed-quote error.
            if (++i >= line.Length) break;
            text.Append(line[i] switch
            {
                '"' => '"',
                '\\' => '\\',
                'n' => '\n',
                _ => throw new LevelMapException(source, number, i, $"\"\\{line[i]}\" is not an escape; write \\\" for a quote, \\\\ for a backslash, \\n for a new line"),
            });
        }
        throw new LevelMapException(source, number, open + 1, "this quote is never closed");
    }

    private static int FirstNonSpace(string line, int from)
    {
        while (from < line.Length && char.IsWhiteSpace(line[from])) from++;
        return from;
    }

    private static string Word(string line, int from)
    {
        var end = from;
        while (end < line.Length && !char.IsWhiteSpace(line[end])) end++;
        return line[from..end];
    }
}
