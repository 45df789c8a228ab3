using System.Globalization;
using Wellbound.Maps;
using Wellbound.Platform.Content;

namespace Wellbound.Editor;

/// <summary>The palette's pieces in order, read from the editor's content file (its format is described there).</summary>
public sealed class PiecePalette
{
    public const string FileName = "pieces.txt";
    public const string FolderName = "editor";

    private const string Usage = "expected \"piece TEMPLATE KIND 'C' SPRITE X Y ORDER [UNDER]\"";

    private readonly List<PaletteEntry> _entries;

    private PiecePalette(List<PaletteEntry> entries) => _entries = entries;

    public IReadOnlyList<PaletteEntry> Entries => _entries;

    public PaletteEntry? Find(string template)
    {
        foreach (var e in _entries)
            if (e.Template == template) return e;
        return null;
    }

    public int IndexOf(string template)
    {
        for (var i = 0; i < _entries.Count; i++)
            if (_entries[i].Template == template) return i;
        return -1;
    }

    public static PiecePalette Load(string contentFolder)
    {
        var path = Path.Combine(contentFolder, FolderName, FileName);
        return Parse(File.ReadAllText(path), path);
    }

    public static PiecePalette Parse(string text, string source)
    {
        var entries = new List<PaletteEntry>();
        List<PieceProperty>? properties = null;
        var lines = ContentLines.Split(text);
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Trim().Length == 0 || ContentLines.IsComment(lines[i])) continue;
            var words = ContentLines.Words(lines[i]);
            try
            {
                if (words[0] == "piece") entries.Add(Piece(words, properties = new List<PieceProperty>()));
                else if (properties is not null && words.Length == 5) properties.Add(new PieceProperty(words[0], N(words[1]), N(words[2]), N(words[3]), N(words[4])));
                else throw new FormatException($"expected \"{Usage[10..^1]}\" or \"NAME DEFAULT MIN MAX STEP\" under a piece");
            }
            catch (FormatException e)
            {
                throw new ContentFormatException(source, i + 1, e.Message);
            }
        }
        return new PiecePalette(entries);
    }

    private static PaletteEntry Piece(string[] words, List<PieceProperty> properties)
    {
        if (words.Length is < 8 or > 9 || words[3].Length != 3 || words[3][0] != '\'' || words[3][2] != '\'')
            throw new FormatException(Usage);
        var kind = words[2] switch
        {
            "solid" => LevelPieceKind.Solid,
            "zone" => LevelPieceKind.Zone,
            "piece" or "once" => LevelPieceKind.Piece,
            _ => throw new FormatException($"\"{words[2]}\" is not a kind (solid, zone or piece)"),
        };
        if (!int.TryParse(words[7], NumberStyles.Integer, CultureInfo.InvariantCulture, out var order)) throw new FormatException(Usage);
        return new PaletteEntry(words[1], kind, words[3][1], words[4] == "-" ? null : words[4], N(words[5]), N(words[6]), order,
            words.Length == 9 ? words[8] : null, properties) { Once = words[2] == "once" };
    }

    private static float N(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"\"{text}\" is not a number");
}
