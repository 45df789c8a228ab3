/*
 * Turns one line of legend text into a LegendEntry in a single left-to-right pass, throwing a
 * LevelMapException that points at the column of the first thing out of place. Parse moves an
 * index along the line with FirstNonSpace and Word; these indexes count from 0, while the columns
 * it stores or reports count from 1.
 */
namespace Wellbound.Maps;

/// <summary>Reads one legend line: <c>'X' Template key=value ...</c>, keeping the column of every part.</summary>
internal static class LegendLine
{
    public static LegendEntry Parse(string line, string source, int number)
    {
        var start = FirstNonSpace(line, 0);
        // The length test comes first so that neither quote check can read past the end; it also
        // refuses an empty or blank line.
        if (line.Length < start + 3 || line[start] != '\'' || line[start + 2] != '\'')
            throw new LevelMapException(source, number, start + 1, "a legend line starts with a quoted character, like '#'");
        var symbol = line[start + 1];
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
            var word = Word(line, at);
            var eq = word.IndexOf('=');
            // Refuses a word with no =, no key or no value. Only the first = splits, so a=b=c
            // gives key a and text b=c.
            if (eq <= 0 || eq == word.Length - 1)
                throw new LevelMapException(source, number, at + 1, $"expected key=value, found \"{word}\"");
            var key = word[..eq];
            foreach (var v in values)
                if (v.Key == key) throw new LevelMapException(source, number, at + 1, $"\"{key}\" is given twice");
            // In 'P' Player speed=200, at is 11 and eq is 5, so the column is 18, where 200
            // begins.
            values.Add(new LegendValue(key, word[(eq + 1)..], at + eq + 2));
            at += word.Length;
        }
        return new LegendEntry(symbol, template, values, source, number, templateColumn + 1);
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
