using System.Numerics;
using Raylib_cs;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;

namespace Wellbound.Desktop;

/// <summary>
/// The shown on-screen joysticks and buttons: handed to the pointer tracker before each frame and drawn
/// over everything after it (a base with a knob that follows the drag; a round face with its name), as
/// much as <see cref="Fade"/> lets them show; none while the time stands still under a panel.
/// </summary>
public sealed class OnScreenControls
{
    private const int TextSize = 20;
    /// <summary>
    /// The knob's radius as a share of the base's: a base of 60 gets a knob of 27.
    /// </summary>
    private const float KnobShare = 0.45f;

    private readonly List<Joystick> _joysticks = new(4);
    private readonly List<OnScreenButton> _buttons = new(4);
    private readonly TextDrawer _text;
    private readonly DrawCalls _calls;

    public OnScreenControls(TextDrawer text, DrawCalls calls)
    {
        _text = text;
        _calls = calls;
    }

    public OnScreenControlTracker Tracker { get; } = new();
    public OnScreenControlsFade Fade { get; } = new();

    public void Gather(GameWorld world)
    {
        _joysticks.Clear();
        _buttons.Clear();
        Tracker.BeginFrame();
        // A level standing still has a panel open (a pause, a hint, a question): the controls never cover it.
        if (!Fade.Working || world.Clock.TimeScale == 0f) return;
        var controls = world.Input.OnScreenControls.Active;
        for (var i = 0; i < controls.Count; i++)
        {
            switch (controls[i])
            {
                case Joystick { IsActive: true } joystick when Circle(joystick.ScreenArea, out var centre, out var radius):
                    _joysticks.Add(joystick);
                    Tracker.AddJoystick(joystick, centre, radius);
                    break;
                case OnScreenButton { IsActive: true } button when Circle(button.ScreenArea, out var centre, out var radius):
                    _buttons.Add(button);
                    Tracker.AddButton(button, button.ButtonName, centre, radius);
                    break;
            }
        }
    }

    public void Draw()
    {
        if (Fade.Alpha <= 0f) return;
        foreach (var joystick in _joysticks)
        {
            // The game may have destroyed or resized the control since Gather, so both are tested
            // again and the circle is measured afresh.
            if (joystick.IsDestroyed || !Circle(joystick.ScreenArea, out var centre, out var radius)) continue;
            _calls.Circle(centre, radius, Faded(Colours.ControlBase));
            _calls.CircleOutline(centre, radius, Faded(Colours.ControlRim));
            // Only the knob moves with the drag; the base stays in the middle of its area.
            var knob = centre + Tracker.KnobOffset(joystick);
            var held = Tracker.IsHeld(joystick);
            _calls.Circle(knob, radius * KnobShare, Faded(held ? Colours.ControlPressed : Colours.ControlKnob));
            _calls.CircleOutline(knob, radius * KnobShare, Faded(Colours.ControlRim));
        }
        foreach (var button in _buttons)
        {
            if (button.IsDestroyed || !Circle(button.ScreenArea, out var centre, out var radius)) continue;
            // Either source lights the button: its own state or a pointer that the tracker has on
            // it.
            var held = button.IsHeld || Tracker.IsHeld(button);
            _calls.Circle(centre, radius, Faded(held ? Colours.ControlPressed : Colours.ControlBase));
            _calls.CircleOutline(centre, radius, Faded(Colours.ControlRim));
            var face = new Rect(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius);
            if (held)
            {
                // On the pressed face the name is drawn once in another colour, without the shadow
                // used below.
                Label(button.ButtonName, face, Faded(Colours.Border));
                continue;
            }
            // A shadow keeps the light name readable over a light world.
            Label(button.ButtonName, new Rect(face.X + 2f, face.Y + 2f, face.Width, face.Height), Faded(Colours.ControlRim));
            // Drawn second, so that it lies over its shadow, which is 2 units right and down.
            Label(button.ButtonName, face, Faded(Colours.Text));
        }
    }

    /// <summary>
    /// Only the alpha is scaled, as blending does the rest: 200 at a fade of 0.5 gives 100. The
    /// fade must stay within 0 to 1 for the product to fit a byte.
    /// </summary>
    private Color Faded(Color colour) => new(colour.R, colour.G, colour.B, (byte)(colour.A * Fade.Alpha));

    private void Label(string name, Rect face, Color colour) =>
        _text.Block(name, face, TextSize, HorizontalAlignment.Center, VerticalAlignment.Middle, false, colour, Painter.WholeScreen);

    /// <summary>
    /// Fits the largest circle in the middle of the area: 120 by 80 gives a radius of 40. False
    /// means a side is zero or less, and callers then skip the control.
    /// </summary>
    private static bool Circle(Rect area, out Vector2 centre, out float radius)
    {
        centre = area.Center;
        radius = MathF.Min(area.Width, area.Height) / 2f;
        return radius > 0f;
    }
}
