using System.Globalization;
using System.Numerics;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Editor;

/// <summary>
/// The properties of one placed piece: a row for each with its value and - and + buttons that keep it in
/// its range (named Less1, More1, ... for replays). APPLY gives the piece its new values (a legend line of its own); CANCEL leaves it as it was.
/// </summary>
public sealed class PropertiesPanel : Component
{
    public const string ObjectName = "EditorProperties";
    public const int Rows = 4;
    public const float RowHeight = 64f;

    private readonly TextWidget[] _labels = new TextWidget[Rows];
    private readonly SceneObject[] _rows = new SceneObject[Rows];
    private readonly float[] _values = new float[Rows];
    private TextWidget _title = null!;
    private PaletteEntry? _piece;
    private EditorLegendEntry? _entry;
    private Action<IReadOnlyList<PieceValue>>? _then;

    public bool IsOpen => Object.ActiveSelf;

    /// <summary>The value shown in a row, for tests and the status line.</summary>
    public float ValueOf(int row) => _values[row];

    public static PropertiesPanel Create(GameWorld world)
    {
        var panel = MenuPanel.Create(world, ObjectName, "PROPERTIES", new Vector2(760f, 480f)).Above(50);
        var properties = panel.Root.Add(new PropertiesPanel());
        properties._title = panel.Text("Piece", "", MenuPanel.Margin, 80f, panel.BodyWidth, 30f, 22, MenuColours.Gold);
        for (var i = 0; i < Rows; i++)
        {
            var row = i;
            var top = 120f + i * RowHeight;
            var holder = world.CreateObject("Property" + (i + 1), panel.Box);
            holder.Add(UiRect.TopLeft(0f, 0f, panel.Size.X, panel.Size.Y));
            properties._rows[i] = holder;
            var label = world.CreateObject("Label", holder);
            label.Add(UiRect.TopLeft(MenuPanel.Margin, top + 14f, 420f, 30f));
            properties._labels[i] = label.Add(new TextWidget { FontSize = 22, Color = MenuColours.Cream });
            MenuButton.Create(world, holder, "Less" + (i + 1), "-", UiRect.TopLeft(500f, top, 90f, 52f), MenuColours.Blue, () => properties.Change(row, -1));
            MenuButton.Create(world, holder, "More" + (i + 1), "+", UiRect.TopLeft(610f, top, 90f, 52f), MenuColours.Blue, () => properties.Change(row, 1));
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
            _values[i] = entry.ValueOf(p.Name) is { } text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                ? Math.Clamp(v, p.Min, p.Max)
                : p.Default;
            Show(i);
        }
        Object.SetActive(true);
    }

    public void Cancel() => Object.SetActive(false);

    private void Change(int row, int steps)
    {
        if (_piece is null) return;
        _values[row] = _piece.Properties[row].Stepped(_values[row], steps);
        Show(row);
    }

    private void Show(int row)
    {
        var p = _piece!.Properties[row];
        _labels[row].Text = $"{p.Name} = {PieceProperty.Text(_values[row])}   ({PieceProperty.Text(p.Min)} to {PieceProperty.Text(p.Max)})";
    }

    /// <summary>
    /// The values as a legend line gives them: those the panel does not show as they were, then those that
    /// differ from their default, in the palette's order.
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
            if (_values[i] != p.Default) values.Add(new PieceValue(p.Name, PieceProperty.Text(_values[i])));
        }
        _then?.Invoke(values);
    }
}
