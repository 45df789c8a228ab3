using System.Numerics;
using Wellbound.Level.Pause;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;

namespace Wellbound.Editor;

/// <summary>
/// The editor's hands: the pointer on the map (left places, right erases, either with Shift fills a
/// rectangle, Alt with left edits a piece's properties, middle picks or, dragged, pans; the wheel zooms)
/// and the keys (arrows or WASD pan, + and - zoom, Home goes to the start, Ctrl+Z undoes, Ctrl+Y or
/// Ctrl+Shift+Z redoes, Ctrl+S saves, F5 and Shift+F5 test-play, Enter and Delete place and erase on the
/// cursor's cell, F2 edits its properties, Page Up and Page Down choose the piece, Tab moves the keys to the buttons and back,
/// Escape closes what is open or leaves). It answers Escape itself.
/// </summary>
public sealed class EditorController : Component, IKeepsEscape
{
    public const float PanCellsPerSecond = 12f;
    public const float DragThreshold = 4f;

    private enum Stroke { None, Place, Erase, FillPlace, FillErase, Middle, Pan }

    public EditorCommands Commands = null!;

    private Stroke _stroke;
    private EditStep? _step;
    private (int Column, int Row) _anchor;
    private (int Column, int Row) _last;
    private Vector2 _pressedAt;
    private Vector2 _lastPointer;
    private bool _pointerMoved;
    // Keys still held from a test-play (the player's arrows) do not pan until they are let go.
    private bool _panReady;

    /// <summary>The keys work the buttons (Tab) instead of the map.</summary>
    public bool KeysOnButtons { get; private set; }

    /// <summary>The cell the cursor is on: under the pointer, or where the keys left it.</summary>
    public (int Column, int Row) Cursor { get; private set; }

    protected override void OnFrame()
    {
        var c = Commands;
        var modal = c.Question.IsOpen || c.Names.IsOpen || c.Properties.IsOpen;
        World.Ui.FocusSuspended = c.Names.IsOpen || (!modal && !KeysOnButtons);
        if (Input.KeyWentDown(Key.Escape))
        {
            Escape(c);
            return;
        }
        if (!modal)
        {
            Keys(c);
            Pointer(c);
        }
        c.Show(Cursor, _stroke is Stroke.FillPlace or Stroke.FillErase ? _anchor : null);
    }

    private void Escape(EditorCommands c)
    {
        if (c.Question.IsOpen) c.Question.Cancel();
        else if (c.Names.IsOpen) c.Names.Cancel();
        else if (c.Properties.IsOpen) c.Properties.Cancel();
        else if (KeysOnButtons) KeysOnButtons = false;
        else c.Leave();
    }

    private void Keys(EditorCommands c)
    {
        var ctrl = Input.KeyHeld(Key.LeftControl) || Input.KeyHeld(Key.RightControl);
        var shift = Input.KeyHeld(Key.LeftShift) || Input.KeyHeld(Key.RightShift);
        if (Input.KeyWentDown(Key.Tab))
        {
            KeysOnButtons = !KeysOnButtons;
            c.Say(KeysOnButtons ? "The keys work the buttons: arrows choose, Enter presses, Tab goes back to the map." : "The keys work the map again.");
        }
        if (ctrl)
        {
            if (Input.KeyWentDown(Key.Z) && shift) c.Redo();
            else if (Input.KeyWentDown(Key.Z)) c.Undo();
            if (Input.KeyWentDown(Key.Y)) c.Redo();
            if (Input.KeyWentDown(Key.S)) c.Save();
            return;
        }
        if (Input.KeyWentDown(Key.F5)) c.TestPlay(shift ? Cursor : null);
        if (KeysOnButtons) return;
        if (Input.KeyWentDown(Key.Home)) c.GoToStart();
        if (Input.KeyWentDown(Key.Equal)) c.View.ZoomAround(1, ViewCentreOnScreen);
        if (Input.KeyWentDown(Key.Minus)) c.View.ZoomAround(-1, ViewCentreOnScreen);
        if (Input.KeyWentDown(Key.PageDown)) c.ChoosePiece(c.ChosenIndex + 1);
        if (Input.KeyWentDown(Key.PageUp)) c.ChoosePiece(c.ChosenIndex - 1);
        if (Input.KeyWentDown(Key.Enter)) c.PlaceOne(Cursor);
        if (Input.KeyWentDown(Key.Delete)) c.EraseOne(Cursor);
        if (Input.KeyWentDown(Key.F2)) c.OpenProperties(Cursor);
        Pan(c);
    }

    private static readonly Vector2 ViewCentreOnScreen = new(EditorLayout.PaletteLeft / 2f, EditorLayout.ToolbarTop / 2f);

    private void Pan(EditorCommands c)
    {
        var x = (Input.KeyHeld(Key.Right) || Input.KeyHeld(Key.D) ? 1f : 0f) - (Input.KeyHeld(Key.Left) || Input.KeyHeld(Key.A) ? 1f : 0f);
        var y = (Input.KeyHeld(Key.Up) || Input.KeyHeld(Key.W) ? 1f : 0f) - (Input.KeyHeld(Key.Down) || Input.KeyHeld(Key.S) ? 1f : 0f);
        var still = x == 0f && y == 0f;
        if (still) _panReady = true;
        if (still || !_panReady) return;
        var cells = PanCellsPerSecond * EditorView.Sizes[c.View.Zoom] / EditorView.Sizes[EditorView.DefaultZoom] * Clock.RealFrameTime;
        c.View.Show(c.View.Centre + new Vector2(x, y) * cells, c.View.Zoom);
        if (!EditorLayout.OnCanvas(Input.PointerPosition)) Cursor = c.View.CellAt(ViewCentreOnScreen);
    }

    private void Pointer(EditorCommands c)
    {
        var at = Input.PointerPosition;
        var moved = at != _lastPointer;
        _lastPointer = at;
        var onCanvas = EditorLayout.OnCanvas(at);
        if (onCanvas && (moved || _stroke != Stroke.None)) Cursor = c.View.CellAt(at);
        if (onCanvas && Input.WheelMoved != 0f) c.View.ZoomAround(Math.Sign(Input.WheelMoved), at);
        if (_stroke == Stroke.None) Begin(c, at, onCanvas);
        else Continue(c, at);
    }

    private void Begin(EditorCommands c, Vector2 at, bool onCanvas)
    {
        if (!onCanvas) return;
        var shift = Input.KeyHeld(Key.LeftShift) || Input.KeyHeld(Key.RightShift);
        var alt = Input.KeyHeld(Key.LeftAlt) || Input.KeyHeld(Key.RightAlt);
        _anchor = _last = Cursor;
        if (Input.PrimaryPressed && alt) c.OpenProperties(Cursor);
        else if (Input.PrimaryPressed) Start(shift ? Stroke.FillPlace : Stroke.Place, shift ? "fill" : "place");
        else if (Input.SecondaryPressed) Start(shift ? Stroke.FillErase : Stroke.Erase, shift ? "erase a rectangle" : "erase");
        else if (Input.MiddlePressed)
        {
            _stroke = Stroke.Middle;
            _pressedAt = at;
            _pointerMoved = false;
        }
        if (_stroke == Stroke.Place) c.PlaceInto(_step!, Cursor);
        if (_stroke == Stroke.Erase) c.EraseInto(_step!, Cursor);
    }

    private void Start(Stroke stroke, string name)
    {
        _stroke = stroke;
        _step = new EditStep(name);
    }

    private void Continue(EditorCommands c, Vector2 at)
    {
        switch (_stroke)
        {
            case Stroke.Place or Stroke.Erase:
                if (Cursor != _last) Along(c, _last, Cursor);
                _last = Cursor;
                if (_stroke == Stroke.Place ? Input.PrimaryReleased || !Input.PrimaryHeld : Input.SecondaryReleased || !Input.SecondaryHeld) End(c);
                break;
            case Stroke.FillPlace:
                if (Input.PrimaryReleased || !Input.PrimaryHeld) End(c, c.FillInto(_step!, _anchor, Cursor, place: true));
                break;
            case Stroke.FillErase:
                if (Input.SecondaryReleased || !Input.SecondaryHeld) End(c, c.FillInto(_step!, _anchor, Cursor, place: false));
                break;
            case Stroke.Middle or Stroke.Pan:
                if (Vector2.Distance(at, _pressedAt) > DragThreshold) _pointerMoved = true;
                if (_pointerMoved)
                {
                    _stroke = Stroke.Pan;
                    var delta = at - _pressedAt;
                    c.View.Show(c.View.Centre + new Vector2(-delta.X, delta.Y) / c.View.PixelsPerCell, c.View.Zoom);
                    _pressedAt = at;
                }
                if (Input.MiddleReleased || !Input.MiddleHeld)
                {
                    if (_stroke == Stroke.Middle) c.Pick(Cursor);
                    _stroke = Stroke.None;
                }
                break;
        }
    }

    // Every cell on the line between two cells, so a quick drag leaves no holes.
    private void Along(EditorCommands c, (int Column, int Row) from, (int Column, int Row) to)
    {
        var steps = Math.Max(Math.Abs(to.Column - from.Column), Math.Abs(to.Row - from.Row));
        for (var i = 1; i <= steps; i++)
        {
            var cell = (from.Column + (int)MathF.Round((to.Column - from.Column) * (float)i / steps), from.Row + (int)MathF.Round((to.Row - from.Row) * (float)i / steps));
            if (_stroke == Stroke.Place) c.PlaceInto(_step!, cell);
            else c.EraseInto(_step!, cell);
        }
    }

    private void End(EditorCommands c, string? fault = null)
    {
        c.Push(_step!, fault);
        _step = null;
        _stroke = Stroke.None;
    }
}
