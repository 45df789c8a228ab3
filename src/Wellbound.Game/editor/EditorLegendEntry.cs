using System.Text;

namespace Wellbound.Editor;

/// <summary>
/// A legend line as the editor holds it: the character, the template and its values, and the line of the
/// file it was read from (-1 for a line the editor added), whose text is written back while the entry is unchanged.
/// </summary>
public sealed class EditorLegendEntry
{
    private readonly PieceValue[] _values;

    public EditorLegendEntry(char symbol, string template, IReadOnlyList<PieceValue> values, int sourceLine = -1)
    {
        Symbol = symbol;
        Template = template;
        _values = values.ToArray();
        SourceLine = sourceLine;
    }

    public char Symbol { get; }
    public string Template { get; }
    public IReadOnlyList<PieceValue> Values => _values;
    public int SourceLine { get; }

    public string? ValueOf(string key)
    {
        foreach (var v in _values)
            if (v.Key == key) return v.Text;
        return null;
    }

    /// <summary>Stands for the same piece: the same template with the same values in the same order.</summary>
    public bool SamePiece(string template, IReadOnlyList<PieceValue> values)
    {
        if (template != Template || values.Count != _values.Length) return false;
        for (var i = 0; i < _values.Length; i++)
            if (values[i] != _values[i]) return false;
        return true;
    }

    /// <summary>The line as a person writes it: <c>'w' Wolf Speed=4</c>, a value with spaces or quotes in double quotes.</summary>
    public string Line()
    {
        var text = new StringBuilder().Append('\'').Append(Symbol).Append("' ").Append(Template);
        foreach (var v in _values)
        {
            text.Append(' ').Append(v.Key).Append('=');
            if (NeedsQuotes(v.Text)) Quoted(text, v.Text);
            else text.Append(v.Text);
        }
        return text.ToString();
    }

    private static bool NeedsQuotes(string value)
    {
        if (value.Length == 0 || value[0] == '"') return true;
        foreach (var c in value)
            if (char.IsWhiteSpace(c) || c == '\\') return true;
        return false;
    }

    private static void Quoted(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            if (c == '"') text.Append("\\\"");
            else if (c == '\\') text.Append("\\\\");
            else if (c == '\n') text.Append("\\n");
            else text.Append(c);
        }
        text.Append('"');
    }

    public override string ToString() => Line();
}
