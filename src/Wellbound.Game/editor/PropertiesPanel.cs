using System.Globalization;
using System.Numerics;
using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Editor;

/// <summary>
/// The properties of one placed piece: a row for each with its value and - and + buttons that keep a
/// number in its range, or an EDIT button that asks for a text (named Less1, More1, ... for replays).
/// APPLY gives the piece its new values (a legend line of its own); CANCEL leaves it as it was.
/// </summary>
public sealed class PropertiesPanel : Component
{
    public const string ObjectName = "EditorProperties";
    public const int Rows = 4;
    public const float RowHeight = 64f;

    private readonly TextWidget[] _labels = new TextWidget[Rows];
    private readonly SceneObject[] _rows = new SceneObject[Rows];
    private readonly SceneObject[] _less = new SceneObject[Rows];
    private readonly TextWidget[] _moreCaptions = new TextWidget[Rows];
    private readonly string[] _values = new string[Rows];
    private TextWidget _title = null!;
    private PaletteEntry? _piece;
    private EditorLegendEntry? _entry;
    private NameEntry? _texts;
    private Action<IReadOnlyList<PieceValue>>? _then;

    public bool IsOpen => Object.ActiveSelf;

    public static PropertiesPanel Create(GameWorld world, NameEntry texts)
    {
        var panel = MenuPanel.Create(world, ObjectName, "PROPERTIES", new Vector2(860f, 480f)).Above(50);
        var properties = panel.Root.Add(new PropertiesPanel());
        properties._texts = texts;
        properties._title = panel.Text("Piece", "", MenuPanel.Margin, 80f, panel.BodyWidth, 30f, 22, MenuColours.Gold);
        for (var i = 0; i < Rows; i++)
        {
            var row = i;
            var top = 120f + i * RowHeight;
            var holder = world.CreateObject("Property" + (i + 1), panel.Box);
            holder.Add(UiRect.TopLeft(0f, 0f, panel.Size.X, panel.Size.Y));
            properties._rows[i] = holder;
            var label = world.CreateObject("Label", holder);
            label.Add(UiRect.TopLeft(MenuPanel.Margin, top + 14f, 540f, 30f));
            properties._labels[i] = label.Add(new TextWidget { FontSize = 20, Color = MenuColours.Cream });
            properties._less[i] = MenuButton.Create(world, holder, "Less" + (i + 1), "-", UiRect.TopLeft(600f, top, 90f, 52f), MenuColours.Blue,
                () => properties.Change(row, -1)).Object;
            var more = MenuButton.Create(world, holder, "More" + (i + 1), "+", UiRect.TopLeft(710f, top, 90f, 52f), MenuColours.Blue, () => properties.Change(row, 1));
            properties._moreCaptions[i] = MenuButton.Caption(more);
        }
        panel.BottomButton("ApplyPropertiesButton", "APPLY", 0f, MenuColours.Grass, properties.Apply);
        panel.BottomButton("CancelPropertiesButton", "CANCEL", 1f, MenuColours.Blue, properties.Cancel);
        panel.Root.SetActive(false);
        return properties;
    }

    /// <summary>Opens on a placed piece's values (a property its line does not give shows its default).</summary>
    public void Open(PaletteEntry piece, EditorLegendEntry entry, Action<IReadOnlyList<PieceValue>> then)
    {
        _piece = piece;
        _entry = entry;
        _then = then;
        _title.Text = $"'{entry.Symbol}' {piece.Template}";
        for (var i = 0; i < Rows; i++)
        {
            var used = i < piece.Properties.Count;
            _rows[i].SetActive(used);
            if (!used) continue;
            var p = piece.Properties[i];
            var text = _values[i] = entry.ValueOf(p.Key) is { } given && p.Problem(given) is null ? given : p.DefaultValue;
            var isText = p.Kind == PropertyKind.Text;
            _less[i].SetActive(!isText);
            _moreCaptions[i].Text = isText ? "EDIT" : "+";
            if (!isText) _values[i] = PropertyStep.Text(float.Parse(text, CultureInfo.InvariantCulture));
            Show(i);
        }
        Object.SetActive(true);
    }

    public void Cancel() => Object.SetActive(false);

    private void Change(int row, int steps)
    {
        if (_piece is null) return;
        var p = _piece.Properties[row];
        if (p.Kind == PropertyKind.Text)
        {
            // A new line is typed as \n, as the map file writes it.
            _texts?.Ask(p.Key.ToUpperInvariant(), $"{p.Meaning} ({p.Range}):", _values[row].Replace("\n", "\\n"), (int)p.Max, text =>
            {
                _values[row] = text.Replace("\\n", "\n");
                Show(row);
            });
            return;
        }
        _values[row] = PropertyStep.Text(PropertyStep.Stepped(p, float.Parse(_values[row], CultureInfo.InvariantCulture), steps));
        Show(row);
    }

    private void Show(int row)
    {
        var p = _piece!.Properties[row];
        var shown = _values[row].Replace("\n", "\\n");
        var value = p.Kind == PropertyKind.Text ? "\"" + (shown.Length > 24 ? shown[..24] + "..." : shown) + "\"" : shown;
        _labels[row].Text = $"{p.Key} = {value}   ({p.Range})";
    }

    /// <summary>
    /// The values as a legend line gives them: those the panel does not show as they were, then those that
    /// differ from their default, in the piece's order.
    /// </summary>
    private void Apply()
    {
        Object.SetActive(false);
        if (_piece is null || _entry is null) return;
        var values = new List<PieceValue>();
        foreach (var v in _entry.Values)
            if (_piece.Property(v.Key) is null) values.Add(v);
        for (var i = 0; i < _piece.Properties.Count && i < Rows; i++)
        {
            var p = _piece.Properties[i];
            if (_values[i] != p.DefaultValue && !(p.Kind != PropertyKind.Text && float.Parse(_values[i], CultureInfo.InvariantCulture) == p.Default))
                values.Add(new PieceValue(p.Key, _values[i]));
        }
        _then?.Invoke(values);
    }
}
