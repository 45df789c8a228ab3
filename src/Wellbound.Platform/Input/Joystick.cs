using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Input;

/// <summary>
/// The on-screen joystick. Its UI object's rectangle (bottom left of the screen) is the base; the
/// desktop draws it and turns drags that start on it into the virtual stick, which this reads back.
/// </summary>
public sealed class Joystick : Component
{
    /// <summary>The virtual stick in [−1, 1], whichever device moves it.</summary>
    public float Horizontal => World.Input.StickX;

    /// <summary>Where the base is on the screen; empty without a UI rectangle.</summary>
    public Rect ScreenArea => Get<UiRect>()?.ScreenRect ?? default;

    internal override void ActivityChanged(bool active) => World.Input.OnScreenControls.Set(this, active);

    internal override void Removed() => World.Input.OnScreenControls.Set(this, false);
}
