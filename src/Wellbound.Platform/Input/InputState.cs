using System.Numerics;

namespace Wellbound.Platform.Input;

/// <summary>
/// What the player is doing, as the game reads it this frame. Events arrive from a device, a replay or a
/// test and are applied at the start of the next frame. Read inside a physics step, "went down" means
/// since the previous physics step.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    // Room for more events a frame than a player makes, so the queues never grow during play.
    private const int EventsPerFrame = 32;

    private readonly List<InputEvent> _queued = new(EventsPerFrame);
    private readonly List<InputEvent> _nextFrame = new(EventsPerFrame);
    private readonly PressLatch[] _keys = new PressLatch[KeyCount];
    private readonly PressLatch[] _pointer = new PressLatch[3];
    private readonly List<InputEvent> _applied = new(EventsPerFrame);
    private bool _frozenPresses;

    public InputState() => Buttons = new VirtualButtons(this);

    public VirtualButtons Buttons { get; }

    /// <summary>The device the player last steered or pressed a button with; the keyboard until another is used (and in replays).</summary>
    public InputDevice LastUsed { get; set; } = InputDevice.Keyboard;

    public OnScreenControlList OnScreenControls { get; } = new();

    /// <summary>The on-screen joystick's horizontal value in [−1, 1].</summary>
    public float StickX { get; private set; }

    public Vector2 PointerPosition { get; private set; } = new(-1, -1);
    public bool PrimaryPressed => _pointer[0].WentDown(InPhysicsStep);
    public bool PrimaryReleased => _pointer[0].WentUp(InPhysicsStep);
    public bool PrimaryHeld => _pointer[0].Held;
    public bool SecondaryPressed => _pointer[1].WentDown(InPhysicsStep);
    public bool SecondaryReleased => _pointer[1].WentUp(InPhysicsStep);
    public bool SecondaryHeld => _pointer[1].Held;
    public bool MiddlePressed => _pointer[2].WentDown(InPhysicsStep);
    public bool MiddleReleased => _pointer[2].WentUp(InPhysicsStep);
    public bool MiddleHeld => _pointer[2].Held;

    /// <summary>Text typed this frame, for the focused text field.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Notches the mouse wheel turned this frame: positive away from the player (scroll up), negative toward.</summary>
    public float WheelMoved { get; private set; }

    /// <summary>Where a testing warp asks the game's warp target (<see cref="Core.GameWorld.WarpTarget"/>) to be moved this frame, if anywhere.</summary>
    public Vector2? Warp { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>The events applied at the start of this frame, in order (what a recording writes).</summary>
    public IReadOnlyList<InputEvent> AppliedThisFrame => _applied;

    public bool KeyWentDown(Key key) => _keys[(int)key].WentDown(InPhysicsStep);
    public bool KeyWentUp(Key key) => _keys[(int)key].WentUp(InPhysicsStep);
    public bool KeyHeld(Key key) => _keys[(int)key].Held;

    public void Enqueue(InputEvent e) => _queued.Add(e);

    public void Stick(float x) => Enqueue(InputEvent.StickTo(x));
    public void Hold(string button) => Enqueue(InputEvent.HoldButton(button));
    public void Release(string button) => Enqueue(InputEvent.ReleaseButton(button));

    /// <summary>Holds a virtual button for the coming frame only.</summary>
    public void Press(string button)
    {
        Hold(button);
        _nextFrame.Add(InputEvent.ReleaseButton(button));
    }

    /// <summary>Pointer down on the coming frame and up on the one after, at one place.</summary>
    public void Click(float x, float y, int button = 0)
    {
        Enqueue(InputEvent.Down(button, x, y));
        _nextFrame.Add(InputEvent.Up(button, x, y));
    }

    /// <summary>A key down on the coming frame and up on the one after.</summary>
    public void Tap(Key key)
    {
        Enqueue(InputEvent.KeyWentDown(key));
        _nextFrame.Add(InputEvent.KeyWentUp(key));
    }

    /// <summary>
    /// A key tapped with modifiers held (Ctrl+Z): the modifiers and the key go down on the coming frame,
    /// the key and then the modifiers up on the one after.
    /// </summary>
    public void Tap(Key key, KeyModifiers modifiers)
    {
        Modifiers(modifiers, down: true, _queued);
        Tap(key);
        Modifiers(modifiers, down: false, _nextFrame);
    }

    private static void Modifiers(KeyModifiers modifiers, bool down, List<InputEvent> into)
    {
        if ((modifiers & KeyModifiers.Control) != 0) into.Add(down ? InputEvent.KeyWentDown(Key.LeftControl) : InputEvent.KeyWentUp(Key.LeftControl));
        if ((modifiers & KeyModifiers.Shift) != 0) into.Add(down ? InputEvent.KeyWentDown(Key.LeftShift) : InputEvent.KeyWentUp(Key.LeftShift));
        if ((modifiers & KeyModifiers.Alt) != 0) into.Add(down ? InputEvent.KeyWentDown(Key.LeftAlt) : InputEvent.KeyWentUp(Key.LeftAlt));
    }

    /// <summary>Holds a key from the coming frame on, until <see cref="KeyRelease"/>.</summary>
    public void KeyHold(Key key) => Enqueue(InputEvent.KeyWentDown(key));

    public void KeyRelease(Key key) => Enqueue(InputEvent.KeyWentUp(key));

    /// <summary>Moves the pointer without pressing anything (what a mouse does between clicks).</summary>
    public void MovePointer(float x, float y) => Enqueue(InputEvent.MoveTo(x, y));

    public void Type(string text) => Enqueue(InputEvent.Typed(text));

    /// <summary>Turns the mouse wheel by that many notches over the coming frame.</summary>
    public void Wheel(float notches) => Enqueue(InputEvent.WheelTurned(notches));

    internal void BeginFrame()
    {
        for (var i = 0; i < _keys.Length; i++) _keys[i].BeginFrame();
        for (var i = 0; i < _pointer.Length; i++) _pointer[i].BeginFrame();
        for (var i = 0; i < Buttons.Latches.Length; i++) Buttons.Latches[i].BeginFrame();
        TypedText = "";
        WheelMoved = 0f;
        Warp = null;
        _applied.Clear();
        foreach (var e in _queued) Apply(e);
        _queued.Clear();
        _queued.AddRange(_nextFrame);
        _nextFrame.Clear();
    }

    /// <summary>A frame at time scale 0 ends the presses as a step would; those still held when time runs again act then.</summary>
    internal void EndFrozenFrame()
    {
        _frozenPresses = true;
        for (var i = 0; i < _keys.Length; i++) _keys[i].EndFrozenFrame();
        for (var i = 0; i < _pointer.Length; i++) _pointer[i].EndFrozenFrame();
        for (var i = 0; i < Buttons.Latches.Length; i++) Buttons.Latches[i].EndFrozenFrame();
    }

    /// <summary>Time runs this frame: presses made while it stood still whose controls are still held go down for its first step.</summary>
    internal void ResumeFrozenPresses()
    {
        if (!_frozenPresses) return;
        _frozenPresses = false;
        for (var i = 0; i < _keys.Length; i++) _keys[i].Resume();
        for (var i = 0; i < _pointer.Length; i++) _pointer[i].Resume();
        for (var i = 0; i < Buttons.Latches.Length; i++) Buttons.Latches[i].Resume();
    }

    internal void EndPhysicsStep()
    {
        for (var i = 0; i < _keys.Length; i++) _keys[i].EndStep();
        for (var i = 0; i < _pointer.Length; i++) _pointer[i].EndStep();
        for (var i = 0; i < Buttons.Latches.Length; i++) Buttons.Latches[i].EndStep();
    }

    private void Apply(InputEvent e)
    {
        _applied.Add(e);
        switch (e.Kind)
        {
            case InputEventKind.Stick:
                StickX = Math.Clamp(e.X, -1f, 1f);
                break;
            case InputEventKind.Hold:
            case InputEventKind.Release:
                var b = Buttons.IndexOf(e.Name);
                if (b < 0) break;
                if (e.Kind == InputEventKind.Hold) Buttons.Latches[b].Down();
                else Buttons.Latches[b].Up();
                break;
            case InputEventKind.PointerDown:
                PointerPosition = new Vector2(e.X, e.Y);
                _pointer[Math.Clamp(e.Button, 0, 2)].Down();
                break;
            case InputEventKind.PointerUp:
                PointerPosition = new Vector2(e.X, e.Y);
                _pointer[Math.Clamp(e.Button, 0, 2)].Up();
                break;
            case InputEventKind.PointerMove:
                PointerPosition = new Vector2(e.X, e.Y);
                break;
            case InputEventKind.KeyDown:
                _keys[(int)e.Key].Down();
                break;
            case InputEventKind.KeyUp:
                _keys[(int)e.Key].Up();
                break;
            case InputEventKind.Type:
                TypedText += e.Name;
                break;
            case InputEventKind.Warp:
                Warp = new Vector2(e.X, e.Y);
                break;
            case InputEventKind.Wheel:
                WheelMoved += e.Y;
                break;
        }
    }
}
