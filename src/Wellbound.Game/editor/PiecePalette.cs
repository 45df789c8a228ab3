/*
 * Builds the editor's palette by joining each look in a text file to the rule with the same
 * template name. Load reads the file and hands it to Parse, which sends each line that is neither
 * blank nor a comment through Piece. The first bad line stops the load, so a palette is only built
 * once its whole text has passed. Entries keep the order of their lines, which is the order
 * IndexOf counts in.
 */
using System.Globalization;
using Wellbound.Maps;
using Wellbound.Platform.Content;

namespace Wellbound.Editor;

/// <summary>
/// The palette's pieces in order: every piece a player's map may hold (<see cref="CustomPieces"/>), each
/// with its look from the editor's content file (the format is described there). The file must give a
/// look to every piece and to nothing else.
/// </summary>
public sealed class PiecePalette
{
    public const string FileName = "pieces.txt";
    public const string FolderName = "editor";

    private const string Usage = "expected \"piece TEMPLATE 'C' SPRITE X Y ORDER [UNDER]\"";

    private readonly List<PaletteEntry> _entries;

    private PiecePalette(List<PaletteEntry> entries) => _entries = entries;

    public IReadOnlyList<PaletteEntry> Entries => _entries;

    public PaletteEntry? Find(string template)
    {
        foreach (var e in _entries)
            if (e.Template == template) return e;
        return null;
    }

    /// <summary>
    /// Matches the name exactly, case included, and gives -1 where Find gives null.
    /// </summary>
    public int IndexOf(string template)
    {
        for (var i = 0; i < _entries.Count; i++)
            if (_entries[i].Template == template) return i;
        return -1;
    }

    public static PiecePalette Load(string contentFolder)
    {
        var path = Path.Combine(contentFolder, FolderName, FileName);
        return Parse(File.ReadAllText(path), path, CustomPieces.All);
    }

    public static PiecePalette Parse(string text, string source, IReadOnlyList<PieceRule> rules)
    {
        var entries = new List<PaletteEntry>();
        var lines = ContentLines.Split(text);
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Trim().Length == 0 || ContentLines.IsComment(lines[i])) continue;
            try
            {
                var entry = Piece(ContentLines.Words(lines[i]), rules);
                if (entries.Exists(e => e.Template == entry.Template)) throw new FormatException($"{entry.Template} is in the palette twice");
                entries.Add(entry);
            }
            catch (FormatException e)
            {
                throw new ContentFormatException(source, i + 1, e.Message);
            }
        }
        foreach (var rule in rules)
            if (!entries.Exists(e => e.Template == rule.Template))
                throw new ContentFormatException(source, 0, $"{rule.Template}, a piece a map may hold, has no look in the palette");
        return new PiecePalette(entries);
    }

    private static PaletteEntry Piece(string[] words, IReadOnlyList<PieceRule> rules)
    {
        // The word count is tested before words[2] is indexed, so a short line gets the usage
        // message instead of an index error. Seven words leave Under null; an eighth fills it.
        if (words[0] != "piece" || words.Length is < 7 or > 8 || words[2].Length != 3 || words[2][0] != '\'' || words[2][2] != '\'')
            throw new FormatException(Usage);
        PieceRule? rule = null;
        foreach (var r in rules)
            if (r.Template == words[1]) rule = r;
        if (rule is null) throw new FormatException($"{words[1]} is no piece a map may hold");
        if (!int.TryParse(words[6], NumberStyles.Integer, CultureInfo.InvariantCulture, out var order)) throw new FormatException(Usage);
        return new PaletteEntry(rule, words[2][1], words[3] == "-" ? null : words[3], N(words[4]), N(words[5]), order, words.Length == 8 ? words[7] : null);
    }

    /// <summary>
    /// TryParse accepts "NaN" and turns "1e99" into infinity, so IsFinite is needed to refuse both.
    /// </summary>
    private static float N(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"\"{text}\" is not a number");
}
