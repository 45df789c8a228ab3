using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;

namespace Wellbound.Platform.Ui;

/// <summary>
/// Lets the keys and a gamepad work the interface: the arrows or the d-pad move a focus to the nearest
/// button, dropdown or slider (a left-to-right scrollbar) that way, Enter, Space or A press it; on a
/// slider left and right move its value a tenth. Only what a pointer could reach takes the focus, so a
/// panel's shade keeps it inside the panel. The focus shows from the first such key until the pointer is
/// pressed. It lands first on a button that asks for it (a question's safe answer), else on the first
/// one; a press with no focus shown presses the one reachable button when there is exactly one (a
/// hint's close button), and otherwise only shows the focus. Where the focus is off, Enter still
/// presses a reachable button that takes it (the hint scroll's, in a running level).
/// </summary>
internal sealed class UiFocus
{
    // Off-axis distance counts double, so the focus goes straight before it goes sideways.
    private const float AcrossWeight = 2f;

    public const float SliderStep = 0.1f;

    private readonly GameWorld _world;
    private readonly List<UiWidget> _reachable = new();
    private readonly List<Rect> _places = new();
    private UiWidget? _focused;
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
        if (step == Vector2.Zero && !press && !_shown) return;
        Gather(nodes);
        var at = _focused is null ? -1 : _reachable.IndexOf(_focused);
        if (at < 0)
        {
            _focused = _reachable.Count > 0 ? _reachable[_first] : null;
            if (!_shown && press && _reachable.Count == 1) Press(_reachable[0]);
            else if (step != Vector2.Zero || press) _shown = _focused is not null;
            return;
        }
        if (!_shown)
        {
            if (press && _reachable.Count == 1) Press(_focused!);
            else if (step != Vector2.Zero || press) _shown = true;
            return;
        }
        if (step.X != 0f && _focused is Scrollbar { Direction: ScrollbarDirection.LeftToRight } slider) Slide(slider, step.X);
        else if (step != Vector2.Zero) _focused = Nearest(at, step);
        else if (press) Press(_focused!);
    }

    private void PressTakingEnter(List<UiNode> nodes)
    {
        Gather(nodes);
        for (var i = 0; i < _reachable.Count; i++)
        {
            if (_reachable[i] is not ButtonWidget { TakesEnter: true } button) continue;
            Press(button);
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
        _places.Clear();
        _first = 0;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var obj = node.Rect.Object;
            UiWidget? widget = obj.Get<ButtonWidget>() is { Usable: true } button ? button
                : obj.Get<Dropdown>() is { Usable: true } dropdown ? dropdown
                : obj.Get<Scrollbar>() is { Usable: true, Direction: ScrollbarDirection.LeftToRight } slider ? slider : null;
            if (widget is null || UiPointer.HandlerAt(node.Screen.Center, nodes) != widget) continue;
            if (widget is ButtonWidget { TakesFocusFirst: true } && (_reachable.Count == 0 || _reachable[_first] is not ButtonWidget { TakesFocusFirst: true }))
                _first = _reachable.Count;
            _reachable.Add(widget);
            _places.Add(node.Screen);
        }
    }

    /// <summary>The nearest one that way on the same row (or column) if any, else the nearest by distance, sideways counted double.</summary>
    private UiWidget Nearest(int from, Vector2 direction)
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
        return _reachable[best];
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

    private void Press(UiWidget widget)
    {
        try
        {
            if (widget is ButtonWidget button) button.OnClick?.Invoke();
            else if (widget is Dropdown dropdown) dropdown.Show();
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"click of {widget}");
        }
    }
}
