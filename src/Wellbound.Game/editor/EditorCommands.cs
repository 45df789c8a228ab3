/*
 * Turns the editor's input into changes of the session's map, its view and its scene. An edit goes
 * through MapEdits, which records it in an EditStep; the canvas then draws the changed cells
 * again, and Push hands the step to the session's history. The methods ending in Into stop before
 * that last part, so a caller can gather several cells in one step and must finish with Push, or
 * the change cannot be undone. Brush, history and view are kept in the session, which stays open
 * through a test-play and is closed on leaving.
 */
using Wellbound.Platform.Core;
using Wellbound.Scenes;

namespace Wellbound.Editor;

/// <summary>
/// What the editor's keys, pointer and buttons do to the session: edits as undo steps (drawn at once),
/// undo and redo, choosing and picking pieces, properties, resizing, the view, test-play and leaving.
/// Saving is <see cref="EditorSaving"/>'s. Each says on the status line what it did.
/// </summary>
public sealed class EditorCommands
{
    private readonly GameWorld _world;

    public EditorCommands(GameWorld world, EditorSession session, EditorView view, EditorCanvas canvas, EditorGrid grid,
        EditorPaletteUi palette, EditorStatusLine status, EditorQuestion question, NameEntry names, PropertiesPanel properties)
    {
        _world = world;
        Session = session;
        View = view;
        Canvas = canvas;
        Grid = grid;
        PaletteUi = palette;
        Status = status;
        Question = question;
        Names = names;
        Properties = properties;
        Saving = new EditorSaving(world, this);
        // Comes last because it needs Session and PaletteUi set. It passes the session's brush
        // along, so a picked piece's values survive rebuilding the editor; a template the palette
        // lacks highlights entry 0 but keeps that brush.
        ChoosePiece(Math.Max(0, session.Palette.IndexOf(session.Brush.Template)), session.Brush);
    }

    public EditorSession Session { get; }
    public EditorView View { get; }
    public EditorCanvas Canvas { get; }
    public EditorGrid Grid { get; }
    public EditorPaletteUi PaletteUi { get; }
    public EditorStatusLine Status { get; }
    public EditorQuestion Question { get; }
    public NameEntry Names { get; }
    public PropertiesPanel Properties { get; }
    public EditorSaving Saving { get; }

    public int ChosenIndex { get; private set; }

    private EditorMap Map => Session.Map;

    public void Say(string text) => Session.Status = text;

    public void ChoosePiece(int index) => ChoosePiece(index, null);

    private void ChoosePiece(int index, Brush? brush)
    {
        var entries = Session.Palette.Entries;
        // Wraps at both ends, as % keeps the sign in C#: with 12 entries, -1 gives -1, then 11,
        // and 12 gives 0. The palette must have at least one entry.
        ChosenIndex = (index % entries.Count + entries.Count) % entries.Count;
        Session.Brush = brush ?? Brush.Of(entries[ChosenIndex].Template);
        PaletteUi.Show(ChosenIndex, Describe(Session.Brush));
    }

    public static string Describe(Brush brush)
    {
        if (brush.Values.Count == 0) return brush.Template;
        var text = brush.Template;
        foreach (var v in brush.Values) text += $" {v.Key}={v.Text}";
        return text;
    }

    public void PlaceInto(EditStep step, (int Column, int Row) cell)
    {
        var fault = MapEdits.Place(Map, Session.Palette, Session.Brush, cell.Column, cell.Row, step);
        if (fault is not null) Say(fault);
        // For a Once piece the whole step is drawn again, since it can hold cells other than the
        // one clicked; otherwise this cell and the one below are enough.
        if (Session.Palette.Find(Session.Brush.Template) is { Once: true }) Canvas.Refresh(step);
        else Redraw(cell);
    }

    public void EraseInto(EditStep step, (int Column, int Row) cell)
    {
        MapEdits.Erase(Map, cell.Column, cell.Row, step);
        Redraw(cell);
    }

    public string? FillInto(EditStep step, (int Column, int Row) from, (int Column, int Row) to, bool place)
    {
        // The fault is returned, not said, so that the caller can give it to Push, whose cell
        // count would otherwise overwrite it.
        var fault = MapEdits.Fill(Map, Session.Palette, place ? Session.Brush : null, from, to, step);
        Canvas.Refresh(step);
        return fault;
    }

    public void PlaceOne((int Column, int Row) cell)
    {
        var step = new EditStep("place");
        PlaceInto(step, cell);
        // No fault is passed because PlaceInto has already said it; an empty step makes Push say
        // nothing, so that message stays.
        Push(step, null);
    }

    public void EraseOne((int Column, int Row) cell)
    {
        var step = new EditStep("erase");
        EraseInto(step, cell);
        Push(step, null);
    }

    /// <summary>Keeps a finished action for undo; what it could not do stays on the status line.</summary>
    public void Push(EditStep step, string? fault)
    {
        Session.History.Push(step);
        // A fault takes the place of the count even when some cells did change; those are in the
        // history by now and can be undone.
        if (fault is not null) Say(fault);
        else if (!step.IsEmpty) Say($"{Capital(step.Name)}: {CellCount(step)} cell(s).");
    }

    public void Undo()
    {
        // The history has already changed the map when it returns the step, so Refresh draws the
        // restored cells and UndoCount is the number left.
        if (Session.History.Undo(Map) is { } step)
        {
            Canvas.Refresh(step);
            Say($"Undone: {step.Name}. {Session.History.UndoCount} more to undo.");
        }
        else Say("Nothing to undo.");
    }

    public void Redo()
    {
        if (Session.History.Redo(Map) is { } step)
        {
            Canvas.Refresh(step);
            Say($"Redone: {step.Name}. {Session.History.RedoCount} more to redo.");
        }
        else Say("Nothing to redo.");
    }

    /// <summary>The middle button: the piece under the cursor, with its values, becomes the brush.</summary>
    public void Pick((int Column, int Row) cell)
    {
        if (Map.EntryAt(cell.Column, cell.Row) is not { } entry)
        {
            Say("Nothing to pick on this cell.");
            return;
        }
        ChoosePiece(Math.Max(0, Session.Palette.IndexOf(entry.Template)), Brush.Of(entry));
        Say($"Picked {Describe(Session.Brush)}.");
    }

    public void OpenProperties((int Column, int Row) cell)
    {
        if (Map.EntryAt(cell.Column, cell.Row) is not { } entry || Session.Palette.Find(entry.Template) is not { } piece)
        {
            Say("Alt+click a placed piece to edit its properties.");
            return;
        }
        if (piece.Properties.Count == 0)
        {
            Say($"{piece.Template} has no properties to edit.");
            return;
        }
        // Runs when the panel hands back values, not now. The step is made inside, so each call is
        // an undo action of its own, applied to the map as it is then.
        Properties.Open(piece, entry, values =>
        {
            var step = new EditStep("edit properties");
            var fault = MapEdits.SetValues(Map, Session.Palette, cell.Column, cell.Row, values, step);
            Canvas.Refresh(step);
            Push(step, fault);
        });
    }

    /// <summary>The cursor's cell, which the keys and the tool bar's buttons edit; the controller keeps it.</summary>
    public (int Column, int Row) Cursor { get; set; }

    public void Resize(int width, int height)
    {
        // An unchanged size returns before a step exists, so it adds nothing to undo.
        if (width == Map.Width && height == Map.Height) return;
        if (width < 1 || height < 1 || width > EditorMap.MaxWidth || height > EditorMap.MaxHeight)
        {
            Say($"A map is 1 to {EditorMap.MaxWidth} cells wide and 1 to {EditorMap.MaxHeight} high.");
            return;
        }
        var step = new EditStep("resize");
        var text = MapEdits.Resize(Map, width, height, step);
        // Goes straight to the history, because Push would report a cell count where the text from
        // MapEdits.Resize belongs.
        Session.History.Push(step);
        Canvas.Refresh(step);
        Say(text);
    }

    public void GoToStart() => View.Show(EditorView.StartOf(Map), View.Zoom);

    /// <summary>Plays the map from its start (or from a cell), if it can be played; the view and the history wait in the session.</summary>
    public void TestPlay((int Column, int Row)? from)
    {
        if (TestPlayCheck.Fault(Map, from, Session.FilePath ?? EditorSession.NewMapName) is { } fault)
        {
            Question.Ask(fault, ("OK", null));
            return;
        }
        Session.ViewCentre = View.Centre;
        Session.Zoom = View.Zoom;
        // Set even when null, so a cell from an earlier test-play does not linger.
        Session.TestPlayFrom = from;
        _world.Scenes.Load(EditorTestPlayScene.Name);
    }

    public void Save() => Saving.Save(null);

    /// <summary>Escape or MENU: leaves for the menu, asking first when there are unsaved changes.</summary>
    public void Leave()
    {
        if (Session.Saved)
        {
            LeaveNow();
            return;
        }
        // SAVE passes LeaveNow on to the saving instead of leaving here itself.
        Question.Ask("This map has changes that are not saved. Leave the editor?",
            ("SAVE", () => Saving.Save(LeaveNow)), ("LEAVE", LeaveNow), ("STAY", null));
    }

    private void LeaveNow()
    {
        Session.Close();
        _world.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>Brings the grid, the cursor and the status line up to date.</summary>
    public void Show((int Column, int Row) cursor, (int Column, int Row)? fillFrom)
    {
        Cursor = cursor;
        Grid.Follow(View, Map);
        // With no fill under way both corners are the cursor, which marks a single cell.
        Grid.ShowCursor(View, fillFrom ?? cursor, cursor);
        Status.Show(Session, cursor);
    }

    private void Redraw((int Column, int Row) cell)
    {
        Canvas.Redraw(cell.Column, cell.Row);
        // A solid's top tile depends on the cell above it, so a change in row 5 also redraws row
        // 4. Below row 0 the canvas ignores the call.
        Canvas.Redraw(cell.Column, cell.Row - 1);
    }

    private static int CellCount(EditStep step)
    {
        // A cell set twice in one step counts once, as EditStep keeps one record per cell.
        var n = 0;
        foreach (var _ in step.ChangedCells) n++;
        return n;
    }

    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
