using System.Globalization;
using System.Text;

namespace Wellbound.Platform.Hosting;

/// <summary>
/// Texts in replays and in messages about them. A quoted text is written between double quotes with
/// <c>\"</c>, <c>\\</c>, <c>\n</c>, <c>\t</c>, <c>\r</c> and <c>\uXXXX</c> for every other control
/// character, so spaces, <c>#</c> and any other printable character survive a line of a replay.
/// </summary>
public static class ReplayText
{
    /// <summary>The longest text a message repeats from its input.</summary>
    public const int MaxQuoted = 80;

    /// <summary>For messages: the text quoted safely, cut to <see cref="MaxQuoted"/> characters.</summary>
    public static string Quote(string text)
    {
        var cut = text.Length > MaxQuoted;
        var quoted = Encode(cut ? text[..MaxQuoted] : text);
        return cut ? quoted + "..." : quoted;
    }

    /// <summary>The text between double quotes, escaped as the class describes.</summary>
    public static string Encode(string text)
    {
        var s = new StringBuilder(text.Length + 2).Append('"');
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Half of a surrogate pair cannot be written as UTF-8: it is escaped like a control character.
            var lone = char.IsHighSurrogate(c)
                ? i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1])
                : char.IsLowSurrogate(c) && (i == 0 || !char.IsHighSurrogate(text[i - 1]));
            switch (c)
            {
                case '"': s.Append("\\\""); break;
                case '\\': s.Append("\\\\"); break;
                case '\n': s.Append("\\n"); break;
                case '\t': s.Append("\\t"); break;
                case '\r': s.Append("\\r"); break;
                default:
                    if (char.IsControl(c) || lone) s.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else s.Append(c);
                    break;
            }
        }
        return s.Append('"').ToString();
    }

    /// <summary>
    /// Reads a quoted text at the start of <paramref name="line"/>; <paramref name="rest"/> is what follows
    /// the closing quote. A malformed text throws <see cref="FormatException"/>.
    /// </summary>
    public static string Decode(string line, out string rest)
    {
        if (line.Length == 0 || line[0] != '"') throw new FormatException("a quoted text starts with \"");
        var s = new StringBuilder();
        for (var i = 1; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"')
            {
                rest = line[(i + 1)..];
                return s.ToString();
            }
            if (c != '\\')
            {
                s.Append(c);
                continue;
            }
            if (++i >= line.Length) break;
            switch (line[i])
            {
                case '"': s.Append('"'); break;
                case '\\': s.Append('\\'); break;
                case 'n': s.Append('\n'); break;
                case 't': s.Append('\t'); break;
                case 'r': s.Append('\r'); break;
                case 'u' when i + 4 < line.Length && ushort.TryParse(line.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    s.Append((char)code);
                    i += 4;
                    break;
                default:
                    throw new FormatException($"unknown escape \\{line[i]} in a quoted text");
            }
        }
        throw new FormatException("a quoted text has no closing \"");
    }
}
