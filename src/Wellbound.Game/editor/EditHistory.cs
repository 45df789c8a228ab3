namespace Wellbound.Editor;

/// <summary>
/// The undo and redo lists: the last <see cref="Limit"/> actions. A new action drops what could be redone.
/// Each kept action has a serial number, so "saved" is a number to compare with, not a copy of the map.
/// </summary>
public sealed class EditHistory
{
    public const int Limit = 500;

    private readonly List<(EditStep Step, int Serial)> _steps = new();
    private int _position;
    private int _serial;
    // The serial of the newest action dropped off the bottom: the state that position 0 stands for.
    private int _floor;

    public bool CanUndo => _position > 0;
    public bool CanRedo => _position < _steps.Count;
    public int UndoCount => _position;
    public int RedoCount => _steps.Count - _position;

    /// <summary>The serial of the last action in effect; 0 before any.</summary>
    public int Current => _position == 0 ? _floor : _steps[_position - 1].Serial;

    public void Push(EditStep step)
    {
        if (step.IsEmpty) return;
        _steps.RemoveRange(_position, _steps.Count - _position);
        _steps.Add((step, ++_serial));
        if (_steps.Count > Limit)
        {
            _floor = _steps[0].Serial;
            _steps.RemoveAt(0);
        }
        _position = _steps.Count;
    }

    public EditStep? Undo(EditorMap map)
    {
        if (!CanUndo) return null;
        var step = _steps[--_position].Step;
        step.Undo(map);
        return step;
    }

    public EditStep? Redo(EditorMap map)
    {
        if (!CanRedo) return null;
        var step = _steps[_position++].Step;
        step.Redo(map);
        return step;
    }
}
