/*
 * Turns the pointer's presses, moves and releases into clicks, scrollbar drags and dropdown picks.
 * Handle runs once a frame with nodes in drawing order: Press remembers the widget or option hit,
 * Drag follows a scrollbar, and Release acts only if the same target is found again. The
 * remembered press lives in three fields that Press and Release set together. Exceptions from
 * widgets are logged, so they don't stop the frame.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;

namespace Wellbound.Platform.Ui;

/// <summary>
/// Routes the primary pointer to widgets. A press goes to the topmost drawn thing under the pointer and
/// from there to the nearest button, dropdown or scrollbar at or above it; a click happens when the
/// release finds the same one. An open dropdown takes the next press whatever lies under it.
/// </summary>
internal sealed class UiPointer
{
    private readonly GameWorld _world;
    private UiWidget? _pressed;
    /// <summary>
    /// At least 0 only while _pressed is an open dropdown; -1 marks a press on a widget itself or
    /// on nothing.
    /// </summary>
    private int _pressedOption = -1;
    private Scrollbar? _dragging;

    public UiPointer(GameWorld world) => _world = world;

    /// <summary>The button under a press that has not been released yet.</summary>
    public ButtonWidget? HeldButton => _pressed as ButtonWidget;

    public void Handle(List<UiNode> nodes, Dropdown? open)
    {
        var input = _world.Input;
        var at = input.PointerPosition;
        var down = input.PrimaryPressed;
        var up = input.PrimaryReleased;
        // Still held after both a press and a release means the release belongs to the earlier
        // press, so it is handled first. If not held, the order below makes a quick click within
        // one frame work.
        if (down && up && input.PrimaryHeld)
        {
            Release(at, nodes);
            Press(at, nodes, open);
            return;
        }
        if (down) Press(at, nodes, open);
        if (_dragging is not null && input.PrimaryHeld) Drag(at);
        if (up) Release(at, nodes);
    }

    private void Press(Vector2 at, List<UiNode> nodes, Dropdown? open)
    {
        _pressedOption = -1;
        _dragging = null;
        if (open is not null)
        {
            var option = open.Usable ? open.OptionAt(at) : -1;
            _pressed = option >= 0 ? open : null;
            _pressedOption = option;
            // A press beside the list only closes it: _pressed is null by now, so the release
            // clicks nothing underneath.
            if (option < 0) open.Hide();
            return;
        }
        _pressed = HandlerAt(at, nodes);
        if (_pressed is not Scrollbar { Usable: true } bar) return;
        _dragging = bar;
        try
        {
            bar.BeginDrag(bar.Rect.ScreenRect, at);
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"value change of {bar}");
        }
    }

    private void Drag(Vector2 at)
    {
        var bar = _dragging!;
        // A bar that becomes unusable ends its drag for good; only a new press starts another.
        if (!bar.Usable)
        {
            _dragging = null;
            return;
        }
        try
        {
            bar.DragTo(bar.Rect.ScreenRect, at);
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"value change of {bar}");
        }
    }

    private void Release(Vector2 at, List<UiNode> nodes)
    {
        // Taken and cleared before any click code runs, so an exception there leaves no old press
        // behind.
        var pressed = _pressed;
        var option = _pressedOption;
        _pressed = null;
        _pressedOption = -1;
        _dragging = null;
        if (pressed is null) return;
        try
        {
            if (option >= 0)
            {
                // Pressing option 2 and releasing over option 3 picks nothing and leaves the list
                // open.
                if (pressed is Dropdown { IsOpen: true } list && list.OptionAt(at) == option) Pick(list, option);
                return;
            }
            if (HandlerAt(at, nodes) != pressed) return;
            if (pressed is ButtonWidget { Usable: true } button) button.OnClick?.Invoke();
            else if (pressed is Dropdown { Usable: true } dropdown) dropdown.Show();
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"click of {pressed}");
        }
    }

    private static void Pick(Dropdown list, int option)
    {
        // Closed before the value is set, so an exception from the change still leaves the list
        // closed.
        list.Hide();
        list.Value = option;
    }

    /// <summary>The button, dropdown or scrollbar a press at that point would go to.</summary>
    internal static UiWidget? HandlerAt(Vector2 at, List<UiNode> nodes)
    {
        // Backwards, because later nodes are drawn on top.
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (!node.Screen.Contains(at) || !node.Clip.Contains(at) || !CatchesPointer(node.Rect.Object)) continue;
            for (var o = node.Rect.Object; o is not null; o = o.Parent)
            {
                var handler = Handler(o);
                if (handler is not null) return handler;
            }
            // The topmost catching object settles it even without a handler, so a panel's image
            // keeps presses from a button behind it.
            return null;
        }
        return null;
    }

    /// <summary>
    /// Asks for IsActive rather than Usable, so an unusable widget that is still active takes the
    /// press instead of letting it through; Press and Release check Usable themselves.
    /// </summary>
    private static UiWidget? Handler(SceneObject obj)
    {
        if (obj.Get<ButtonWidget>() is { IsActive: true } button) return button;
        if (obj.Get<Dropdown>() is { IsActive: true } dropdown) return dropdown;
        if (obj.Get<Scrollbar>() is { IsActive: true } bar) return bar;
        return null;
    }

    internal static bool CatchesPointer(SceneObject obj) =>
        obj.Get<ImageWidget>() is { IsActive: true, Drawn: true, BlocksPointer: true } || Handler(obj) is not null;
}
