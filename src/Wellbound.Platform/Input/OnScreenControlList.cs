using Wellbound.Platform.Core;

namespace Wellbound.Platform.Input;

/// <summary>
/// The active on-screen joysticks and buttons of a world, in the order of their objects' creation, kept
/// as they come and go so that the desktop need not look through every object each frame.
/// </summary>
public sealed class OnScreenControlList
{
    private readonly List<Component> _controls = new();

    /// <summary>Each a <see cref="Joystick"/> or an <see cref="OnScreenButton"/>.</summary>
    public IReadOnlyList<Component> Active => _controls;

    internal void Set(Component control, bool active)
    {
        var at = _controls.IndexOf(control);
        if (!active)
        {
            if (at >= 0) _controls.RemoveAt(at);
            return;
        }
        if (at >= 0) return;
        var serial = control.Object.Serial;
        var i = _controls.Count;
        while (i > 0 && _controls[i - 1].Object.Serial > serial) i--;
        _controls.Insert(i, control);
    }
}
