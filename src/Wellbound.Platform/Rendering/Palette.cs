/*
 * Turns palette text into a lookup from a one-character key to a packed colour, which PixelArt
 * consults for the characters of its sprite rows. Load reads a file and hands its text to Parse,
 * which gathers one entry a line and passes the list to the constructor. Key, duplicate and size
 * rules are checked in both places: in Parse so that the error names file and line, in the
 * constructor so that a palette built straight from colours obeys them too.
 */
using System.Globalization;
using Wellbound.Platform.Content;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// The shared colours of all sprites. Text form, one colour a line: <c>KEY #RRGGBB [name]</c> (or
/// <c>#RRGGBBAA</c> for a see-through colour). '.' is always transparent and '#' starts a comment, so
/// neither can be a key.
/// </summary>
public sealed class Palette
{
    public const int MaxColours = 32;
    public const char Transparent = '.';

    private readonly Dictionary<char, PaletteColour> _byKey;
    private readonly PaletteColour[] _colours;

    public Palette(IEnumerable<PaletteColour> colours)
    {
        _colours = colours.ToArray();
        if (_colours.Length > MaxColours)
            throw new ArgumentException($"a palette holds at most {MaxColours} colours, not {_colours.Length}");
        _byKey = new Dictionary<char, PaletteColour>(_colours.Length);
        foreach (var c in _colours)
        {
            if (!IsUsableKey(c.Key)) throw new ArgumentException($"'{c.Key}' cannot be a palette key");
            if (!_byKey.TryAdd(c.Key, c)) throw new ArgumentException($"palette key '{c.Key}' is used twice");
        }
    }

    public IReadOnlyList<PaletteColour> Colours => _colours;

    /// <summary>
    /// An unknown key gives false with rgba 0. The transparent key also gives 0 but returns true,
    /// so callers must test the result, not the colour.
    /// </summary>
    public bool TryGetColour(char key, out uint rgba)
    {
        if (key == Transparent)
        {
            rgba = 0;
            return true;
        }
        var found = _byKey.TryGetValue(key, out var colour);
        rgba = colour.Rgba;
        return found;
    }

    public static Palette Load(string path) => Parse(File.ReadAllText(path), path);

    public static Palette Parse(string text, string file)
    {
        var colours = new List<PaletteColour>();
        var lines = ContentLines.Split(text);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (string.IsNullOrWhiteSpace(line) || ContentLines.IsComment(line)) continue;
            var colour = ParseLine(line, file, i + 1);
            foreach (var earlier in colours)
                if (earlier.Key == colour.Key)
                    throw new ContentFormatException(file, i + 1, $"palette key '{colour.Key}' is used twice");
            colours.Add(colour);
            // Counted after adding, so the message gives the number of the first colour too many:
            // 33.
            if (colours.Count > MaxColours)
                throw new ContentFormatException(file, i + 1, $"a palette holds at most {MaxColours} colours; this is colour {colours.Count}");
        }
        return new Palette(colours);
    }

    private static PaletteColour ParseLine(string line, string file, int number)
    {
        var words = ContentLines.Words(line);
        if (words.Length < 2)
            throw new ContentFormatException(file, number, "expected KEY #RRGGBB [name]");
        if (words[0].Length != 1 || !IsUsableKey(words[0][0]))
            throw new ContentFormatException(file, number, $"\"{words[0]}\" cannot be a palette key: use one character other than '.' and '#'");
        if (!TryParseColour(words[1], out var rgba))
            throw new ContentFormatException(file, number, $"\"{words[1]}\" is not a colour: use #RRGGBB or #RRGGBBAA");
        // Words from the third on form the name, joined by single spaces; with only two words the
        // count is 0 and the name is empty.
        return new PaletteColour(words[0][0], rgba, string.Join(' ', words, 2, words.Length - 2));
    }

    private static bool TryParseColour(string text, out uint rgba)
    {
        rgba = 0;
        // The lengths include the '#': six or eight hex digits follow it.
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
        // Six digits move up a byte to make room for full opacity: #102030 becomes 0x102030FF.
        rgba = text.Length == 7 ? (value << 8) | 0xFF : value;
        return true;
    }

    /// <summary>
    /// White space is barred because sprite rows lose it at their ends and a blank line ends a
    /// sprite.
    /// </summary>
    private static bool IsUsableKey(char key) => key != Transparent && key != '#' && !char.IsWhiteSpace(key);
}
