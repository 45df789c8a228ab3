using System.Numerics;
using Raylib_cs;
using Wellbound.Platform.Input;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// Reads the mouse and touches on the virtual screen: pointer events for the game (left button or first
/// touch as button 0, right button as 1, middle button as 2), the wheel, and every pressed pointer for the on-screen controls.
/// A mouse click pressed and released between two frames arrives as a press and a release in one frame.
/// </summary>
public sealed class PointerInput
{
    private const int MouseId = int.MinValue;

    private readonly RawButtonEvents? _raw;
    private Vector2 _sentAt = new(float.NaN, float.NaN);
    private bool _primaryDown;
    private bool _secondaryDown;
    private bool _middleDown;
    private int _touchesBefore;
    private bool _swallowing;

    /// <summary>A finger touched the screen this frame (the mouse does not count).</summary>
    public bool TouchArrived { get; private set; }

    /// <summary>A click or touch that closed an advertisement card reaches the game as nothing until it lifts.</summary>
    public void SwallowHeld() => _swallowing = true;

    public PointerInput(RawButtonEvents? raw) => _raw = raw;

    public void Read(Letterbox box, InputState into, OnScreenControlTracker controls)
    {
        _raw?.Drain();
        var mouseWindow = Raylib.GetMousePosition();
        var mouse = box.WindowToScreen(mouseWindow);
        var left = Raylib.IsMouseButtonDown(MouseButton.Left);
        var right = Raylib.IsMouseButtonDown(MouseButton.Right);
        _swallowing &= left || right || Raylib.GetTouchPointCount() > 0;
        if (_swallowing) left = right = false;
        if (left) controls.Pointer(MouseId, mouse);

        var primary = mouse;
        var primaryDown = left;
        var touches = _swallowing ? 0 : Raylib.GetTouchPointCount();
        var fingers = 0;
        for (var i = 0; i < touches; i++)
        {
            var window = Raylib.GetTouchPosition(i);
            // On the desktop the left button also shows up as touch point 0.
            if (left && window == mouseWindow) continue;
            fingers++;
            var at = box.WindowToScreen(window);
            controls.Pointer(Raylib.GetTouchPointId(i), at);
            if (primaryDown) continue;
            primary = at;
            primaryDown = true;
        }

        TouchArrived = fingers > _touchesBefore;
        _touchesBefore = fingers;

        // A lift is reported where the pointer was last seen, a press where it is now.
        if (_primaryDown && !primaryDown)
        {
            into.Enqueue(InputEvent.Up(0, _sentAt.X, _sentAt.Y));
            _primaryDown = false;
        }
        // Until the cursor first enters the window its place means nothing.
        if (primary != _sentAt && (primaryDown || Raylib.IsCursorOnScreen()))
        {
            into.Enqueue(InputEvent.MoveTo(primary.X, primary.Y));
            _sentAt = primary;
        }
        if (primaryDown && !_primaryDown)
        {
            into.Enqueue(InputEvent.Down(0, primary.X, primary.Y));
            _primaryDown = true;
        }
        else if (!primaryDown && !_primaryDown && ClickedBetweenFrames(1)) Click(into, 0, mouse);
        if (right != _secondaryDown)
        {
            into.Enqueue(right ? InputEvent.Down(1, mouse.X, mouse.Y) : InputEvent.Up(1, mouse.X, mouse.Y));
            _secondaryDown = right;
        }
        else if (!right && ClickedBetweenFrames(3)) Click(into, 1, mouse);
        var middle = !_swallowing && Raylib.IsMouseButtonDown(MouseButton.Middle);
        if (middle != _middleDown)
        {
            into.Enqueue(middle ? InputEvent.Down(2, mouse.X, mouse.Y) : InputEvent.Up(2, mouse.X, mouse.Y));
            _middleDown = middle;
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) into.Enqueue(InputEvent.WheelTurned(wheel));
    }

    // Up at the last frame and up again now, yet pressed and released in between: a tap shorter than a frame.
    private bool ClickedBetweenFrames(int xButton) =>
        _raw is not null && _raw.Presses(xButton) > 0 && _raw.Releases(xButton) > 0 && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();

    private static void Click(InputState into, int button, Vector2 at)
    {
        into.Enqueue(InputEvent.Down(button, at.X, at.Y));
        into.Enqueue(InputEvent.Up(button, at.X, at.Y));
    }
}
