using System.Globalization;

namespace Wellbound.Maps;

/// <summary>
/// One line of a map's legend: the character, the template it stands for and the per-object values
/// (<c>'P' Player speed=200 JumpPower=13</c>).
/// </summary>
public sealed class LegendEntry
{
    private readonly LegendValue[] _values;

    public LegendEntry(char symbol, string template, IReadOnlyList<LegendValue> values, string source, int line, int templateColumn)
    {
        Symbol = symbol;
        Template = template;
        _values = values.ToArray();
        Source = source;
        Line = line;
        TemplateColumn = templateColumn;
    }

    public char Symbol { get; }
    public string Template { get; }
    public IReadOnlyList<LegendValue> Values => _values;
    public string Source { get; }
    public int Line { get; }
    public int TemplateColumn { get; }

    /// <summary>The named value as a number, or the fallback when the line does not give it.</summary>
    public float Float(string key, float fallback)
    {
        var i = IndexOf(key);
        if (i < 0) return fallback;
        var v = _values[i];
        if (float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)) return f;
        throw new LevelMapException(Source, Line, v.Column, $"{key}=\"{v.Text}\" is not a number");
    }

    /// <summary>The named value as written (quotes and escapes undone), or the fallback when the line does not give it.</summary>
    public string Text(string key, string fallback)
    {
        var i = IndexOf(key);
        return i < 0 ? fallback : _values[i].Text;
    }

    /// <summary>Refuses keys that the template does not read, so a misspelt value is not silently ignored.</summary>
    public void OnlyKeys(params string[] known)
    {
        foreach (var v in _values)
            if (Array.IndexOf(known, v.Key) < 0)
            {
                var column = v.Column - v.Key.Length - 1;
                var expected = known.Length == 0 ? "takes no values" : "takes " + string.Join(", ", known);
                throw new LevelMapException(Source, Line, column, $"\"{v.Key}\" is not a value of {Template} ({Template} {expected})");
            }
    }

    private int IndexOf(string key)
    {
        for (var i = 0; i < _values.Length; i++)
            if (_values[i].Key == key) return i;
        return -1;
    }

    public override string ToString() => $"'{Symbol}' {Template}";
}
