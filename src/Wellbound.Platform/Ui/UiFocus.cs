using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;

namespace Wellbound.Platform.Ui;

/// <summary>
/// Lets the keys and a gamepad work the interface: the arrows or the d-pad move a focus to the nearest
/// button, dropdown or slider (a left-to-right scrollbar) that way, Enter, Space or A press it; on a
/// slider left and right move its value a tenth. Only what a pointer could reach takes the focus, so a
/// panel's shade keeps it inside the panel. A button that cannot act takes the focus but a press does nothing.
/// When the focused widget is hidden (a page turned), the focus moves to the nearest one left; when it is
/// covered (a panel opened), to where the focus lands first in what can be reached now. The focus shows from the first such key until the pointer is
/// pressed. It lands first on a button that asks for it (a question's safe answer), else on the first
/// one; a press with no focus shown presses the one reachable button when there is exactly one (a
/// hint's close button), and otherwise only shows the focus. Where the focus is off, Enter still
/// presses a reachable button that takes it (the hint scroll's, in a running level). The immediate-mode
/// GUI's buttons, fields and key-stop areas drawn last frame are reachable after the widgets; a field the
/// focus is on takes every key it can type, Enter presses the stop after it, and only Up and Down leave it.
/// A shown rectangle that holds the focus keeps it among the widgets inside the last drawn one.
/// </summary>
internal sealed class UiFocus
{
    // Off-axis distance counts double, so the focus goes straight before it goes sideways.
    private const float AcrossWeight = 2f;

    public const float SliderStep = 0.1f;

    private readonly GameWorld _world;
    // What the keys can reach: a widget, or (null with its stop) one of the GUI's stops.
    private readonly List<UiWidget?> _reachable = new();
    private readonly List<int> _stops = new();
    private readonly List<Rect> _places = new();
    private UiWidget? _focused;
    private int _focusedStop = -1;

    // Where the focus last was on screen: when its widget goes (a page turned), the focus goes to the nearest one left.
    private Rect _lastPlace;
    private bool _placed;
    private int _first;
    private bool _shown;

    public UiFocus(GameWorld world) => _world = world;

    /// <summary>What the keys would press, while the focus is shown.</summary>
    public UiWidget? Focused => _shown ? _focused : null;

    /// <summary>Shows the focus on <paramref name="widget"/> at once, as if the keys had already brought it there.</summary>
    public void ShowOn(UiWidget widget)
    {
        _focused = widget;
        _shown = true;
    }

    public void Handle(List<UiNode> nodes, Dropdown? open, bool allowed)
    {
        HandleKeys(nodes, open, allowed);
        var gui = _world.Gui;
        gui.FocusedStop = _shown && _focused is null ? _focusedStop : -1;
    }

    private void HandleKeys(List<UiNode> nodes, Dropdown? open, bool allowed)
    {
        var input = _world.Input;
        if (input.PrimaryPressed || !allowed)
        {
            _shown = false;
            if (!allowed && !input.PrimaryPressed && open is null && input.KeyWentDown(Key.Enter)) PressTakingEnter(nodes);
            return;
        }
        var step = Step(input);
        var press = input.KeyWentDown(Key.Enter) || input.KeyWentDown(Key.Space) || input.KeyWentDown(Key.PadA);
        if (open is not null)
        {
            Choose(open, step, press);
            return;
        }
        if (_world.Gui.EditedStop >= 0)
        {
            Edit(nodes, step);
            return;
        }
        if (step == Vector2.Zero && !press && !_shown) return;
        Gather(nodes);
        var at = Find();
        if (at < 0)
        {
            if (_reachable.Count > 0) FocusOn(PageTurned() ? NearestTo(_lastPlace.Center) : _first);
            else _focused = null;
            if (!_shown && press && _reachable.Count == 1) Press(0);
            else if (step != Vector2.Zero || press) _shown = _reachable.Count > 0;
            return;
        }
        if (!_shown)
        {
            if (press && _reachable.Count == 1) Press(at);
            else if (step != Vector2.Zero || press) _shown = true;
            return;
        }
        if (step.X != 0f && _reachable[at] is Scrollbar { Direction: ScrollbarDirection.LeftToRight } slider) Slide(slider, step.X);
        else if (step != Vector2.Zero) FocusOn(Nearest(at, step));
        else if (press) Press(at);
    }

    /// <summary>A field being typed into keeps its keys: Enter (or A) presses the stop after it, Up and Down leave it.</summary>
    private void Edit(List<UiNode> nodes, Vector2 step)
    {
        var input = _world.Input;
        var gui = _world.Gui;
        var field = gui.EditedStop;
        var submit = input.KeyWentDown(Key.Enter) || input.KeyWentDown(Key.PadA);
        if (!submit && step.Y == 0f) return;
        Gather(nodes);
        var at = _stops.IndexOf(field);
        if (at < 0) return;
        // A field clicked into holds the focus from now on, as one reached by the keys does.
        FocusOn(at);
        _shown = true;
        if (submit)
        {
            var next = _stops.IndexOf(field + 1);
            if (next >= 0) Press(next);
            return;
        }
        var to = Nearest(at, step);
        if (to == at) return;
        gui.StopEditing();
        FocusOn(to);
    }

    public void Forget()
    {
        _focused = null;
        _focusedStop = -1;
        _placed = false;
        _shown = false;
    }

    /// <summary>Shows the focus at once, where it lands first, as though a key had been pressed: a menu's opening frame.</summary>
    public void Show(List<UiNode> nodes)
    {
        Gather(nodes);
        if (_reachable.Count == 0) return;
        var at = Find();
        FocusOn(at >= 0 ? at : _first);
        _shown = true;
    }

    private int Find()
    {
        var at = _focused is not null ? _reachable.IndexOf(_focused) : _focusedStop < 0 ? -1 : _stops.IndexOf(_focusedStop);
        if (at >= 0) Remember(at);
        return at;
    }

    private void FocusOn(int at)
    {
        _focused = _reachable[at];
        _focusedStop = _stops[at];
        Remember(at);
    }

    private void Remember(int at)
    {
        _lastPlace = _places[at];
        _placed = true;
    }

    /// <summary>
    /// The focused widget went away by being hidden, as a page turns, and nothing asks for the focus first:
    /// the focus stays where it was on screen. A widget still shown but now covered (a panel opened over it)
    /// sends the focus to where the panel wants it.
    /// </summary>
    private bool PageTurned() =>
        _shown && _placed && _focused is { IsActive: false } && _reachable[_first] is not ButtonWidget { TakesFocusFirst: true };

    private int NearestTo(Vector2 point)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _places.Count; i++)
        {
            var distance = Vector2.DistanceSquared(_places[i].Center, point);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = i;
        }
        return best;
    }

    private void PressTakingEnter(List<UiNode> nodes)
    {
        Gather(nodes);
        for (var i = 0; i < _reachable.Count; i++)
        {
            if (_reachable[i] is not ButtonWidget { TakesEnter: true }) continue;
            Press(i);
            return;
        }
    }

    private static Vector2 Step(InputState input)
    {
        if (input.KeyWentDown(Key.Up) || input.KeyWentDown(Key.PadUp)) return new Vector2(0f, -1f);
        if (input.KeyWentDown(Key.Down) || input.KeyWentDown(Key.PadDown)) return new Vector2(0f, 1f);
        if (input.KeyWentDown(Key.Left) || input.KeyWentDown(Key.PadLeft)) return new Vector2(-1f, 0f);
        if (input.KeyWentDown(Key.Right) || input.KeyWentDown(Key.PadRight)) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    /// <summary>An open list: up and down pick the option before or after, a press closes the list.</summary>
    private void Choose(Dropdown open, Vector2 step, bool press)
    {
        try
        {
            if (step.Y != 0f) open.Value += (int)step.Y;
            if (press) open.Hide();
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"value change of {open}");
        }
    }

    private void Gather(List<UiNode> nodes)
    {
        _reachable.Clear();
        _stops.Clear();
        _places.Clear();
        _first = 0;
        var scope = Scope(nodes);
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var obj = node.Rect.Object;
            if (scope is not null && !IsWithin(obj, scope)) continue;
            // A button that cannot act takes the focus too, so the player finds it and reads why (its caption says).
            UiWidget? widget = obj.Get<ButtonWidget>() is { IsActive: true } button ? button
                : obj.Get<Dropdown>() is { Usable: true } dropdown ? dropdown
                : obj.Get<Scrollbar>() is { Usable: true, Direction: ScrollbarDirection.LeftToRight } slider ? slider : null;
            if (widget is null || UiPointer.HandlerAt(node.Screen.Center, nodes) != widget) continue;
            if (widget is ButtonWidget { TakesFocusFirst: true } && (_reachable.Count == 0 || _reachable[_first] is not ButtonWidget { TakesFocusFirst: true }))
                _first = _reachable.Count;
            _reachable.Add(widget);
            _stops.Add(-1);
            _places.Add(node.Screen);
        }
        if (scope is null) GatherStops();
    }

    private void GatherStops()
    {
        var controls = _world.Gui.Controls;
        for (var i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            if (control.Stop < 0) continue;
            var place = control.Rect.Intersect(control.Clip);
            if (place.IsEmpty) continue;
            _reachable.Add(null);
            _stops.Add(control.Stop);
            _places.Add(place);
        }
    }

    /// <summary>The last drawn shown rectangle that holds the focus, if any.</summary>
    private static SceneObject? Scope(List<UiNode> nodes)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
            if (nodes[i].Rect.HoldsFocus) return nodes[i].Rect.Object;
        return null;
    }

    private static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (ReferenceEquals(o, ancestor)) return true;
        return false;
    }

    /// <summary>The nearest one that way on the same row (or column) if any, else the nearest by distance, sideways counted double.</summary>
    private int Nearest(int from, Vector2 direction)
    {
        var here = _places[from];
        var centre = here.Center;
        var best = from;
        var bestInLine = false;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _reachable.Count; i++)
        {
            var offset = _places[i].Center - centre;
            var along = Vector2.Dot(offset, direction);
            if (i == from || along <= 0.5f) continue;
            var inLine = direction.X != 0f ? Overlap(here.Y, here.Bottom, _places[i].Y, _places[i].Bottom) : Overlap(here.X, here.Right, _places[i].X, _places[i].Right);
            if (bestInLine && !inLine) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = inLine ? along : along + AcrossWeight * across;
            if (inLine == bestInLine && score >= bestScore) continue;
            bestInLine = inLine;
            bestScore = score;
            best = i;
        }
        return best;
    }

    private void Slide(Scrollbar slider, float direction)
    {
        try
        {
            slider.Value = MathF.Round((slider.Value + direction * SliderStep) / SliderStep) * SliderStep;
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"value change of {slider}");
        }
    }

    private static bool Overlap(float start, float end, float otherStart, float otherEnd) => start < otherEnd && otherStart < end;

    private void Press(int at)
    {
        var widget = _reachable[at];
        if (widget is null)
        {
            _world.Gui.PressedStop = _stops[at];
            return;
        }
        try
        {
            if (widget is ButtonWidget button)
            {
                if (button.Interactable) button.OnClick?.Invoke();
            }
            else if (widget is Dropdown dropdown) dropdown.Show();
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"click of {widget}");
        }
    }
}
