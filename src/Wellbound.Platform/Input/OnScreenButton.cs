using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Input;

/// <summary>
/// An on-screen virtual button, one of the game's named buttons, on a UI object whose rectangle is its
/// face; the desktop draws it and holds the button while a pointer that went down on it stays down.
/// </summary>
public sealed class OnScreenButton : Component
{
    public string ButtonName { get; set; } = "";

    public bool IsHeld => World.Input.Buttons.IsHeld(ButtonName);

    /// <summary>Where the face is on the screen; empty without a UI rectangle.</summary>
    public Rect ScreenArea => Get<UiRect>()?.ScreenRect ?? default;

    internal override void ActivityChanged(bool active) => World.Input.OnScreenControls.Set(this, active);

    internal override void Removed() => World.Input.OnScreenControls.Set(this, false);
}
