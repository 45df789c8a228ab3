using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Editor;

/// <summary>
/// The status line along the bottom: the cursor's cell and what is on it, the piece in hand, the map's
/// size, saved or not, and the last thing the editor did. It is written again only when one of them changes.
/// </summary>
public sealed class EditorStatusLine : Component
{
    public const string ObjectName = "EditorStatus";

    private TextWidget _text = null!;
    private (int, int, Brush?, int, int, bool, string?, int) _shown;

    public string Text => _text.Text;

    public static EditorStatusLine Create(GameWorld world)
    {
        var bar = world.CreateObject(ObjectName);
        bar.Add(UiRect.TopLeft(0f, EditorLayout.StatusTop, EditorLayout.ScreenWidth, EditorLayout.ScreenHeight - EditorLayout.StatusTop));
        bar.Add(new ImageWidget { Color = MenuColours.Outline });
        var status = bar.Add(new EditorStatusLine());
        var text = world.CreateObject("Text", bar);
        text.Add(UiRect.TopLeft(10f, 6f, EditorLayout.ScreenWidth - 20f, 24f));
        status._text = text.Add(new TextWidget { FontSize = 18, Color = MenuColours.Cream });
        return status;
    }

    public void Show(EditorSession session, (int Column, int Row) cursor)
    {
        var map = session.Map;
        var state = (cursor.Column, cursor.Row, session.Brush, map.Width, map.Height, session.Saved, session.Status, map.Legend.Count);
        if (state == _shown) return;
        _shown = state;
        var on = map.Contains(cursor.Column, cursor.Row)
            ? $"({cursor.Column}, {cursor.Row}) {map.EntryAt(cursor.Column, cursor.Row)?.Template ?? "empty"}"
            : "off the map";
        var file = session.FilePath is null ? "new map" : System.IO.Path.GetFileName(session.FilePath);
        _text.Text = $"{on} | piece: {EditorCommands.Describe(session.Brush)} | {map.Width} x {map.Height} | {file}, {(session.Saved ? "saved" : "not saved")} | {session.Status}";
    }
}
