namespace Wellbound.Platform.Input;

public enum InputEventKind
{
    Stick,
    Hold,
    Release,
    PointerDown,
    PointerUp,
    PointerMove,
    KeyDown,
    KeyUp,
    Type,
    Warp,
    Wheel,
}

/// <summary>
/// One thing the player did, as devices, replays and tests deliver it. Pointer button 0 is the primary
/// (touch or left mouse), 1 the secondary (right mouse), 2 the middle one; pointer places are on the 1280 × 720 screen,
/// measured from its top-left corner.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, float X = 0, float Y = 0, string Name = "", Key Key = default, int Button = 0)
{
    public static InputEvent StickTo(float x) => new(InputEventKind.Stick, X: x);
    public static InputEvent HoldButton(string name) => new(InputEventKind.Hold, Name: name);
    public static InputEvent ReleaseButton(string name) => new(InputEventKind.Release, Name: name);
    public static InputEvent Down(int button, float x, float y) => new(InputEventKind.PointerDown, x, y, Button: button);
    public static InputEvent Up(int button, float x, float y) => new(InputEventKind.PointerUp, x, y, Button: button);
    public static InputEvent MoveTo(float x, float y) => new(InputEventKind.PointerMove, x, y);
    public static InputEvent KeyWentDown(Key key) => new(InputEventKind.KeyDown, Key: key);
    public static InputEvent KeyWentUp(Key key) => new(InputEventKind.KeyUp, Key: key);
    public static InputEvent Typed(string text) => new(InputEventKind.Type, Name: text);
    public static InputEvent WarpTo(float x, float y) => new(InputEventKind.Warp, x, y);

    /// <summary>The mouse wheel turned by <paramref name="notches"/>: positive away from the player (scrolls up).</summary>
    public static InputEvent WheelTurned(float notches) => new(InputEventKind.Wheel, Y: notches);
}
