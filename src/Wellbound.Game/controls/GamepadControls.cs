using Wellbound.Platform.Input;

namespace Wellbound.Controls;

/// <summary>
/// A gamepad's virtual controls: the left stick (or the d-pad) steers; A jumps, B sits, X shoots.
/// The stick is read in steps of a twentieth past a dead zone, so a resting or trembling stick sends
/// no stream of tiny changes.
/// </summary>
public static class GamepadControls
{
    public const float DeadZone = 0.2f;
    public const float Step = 0.05f;

    public static DeviceControls From(VirtualButtons buttons, float stickX, bool padLeft, bool padRight, bool a, bool b, bool x)
    {
        var controls = new DeviceControls();
        if (padLeft != padRight) controls.Steer(padRight ? 1f : -1f);
        else if (MathF.Abs(stickX) > DeadZone) controls.Steer(MathF.Round(stickX / Step) * Step);
        if (a) controls.Hold(buttons.IndexOf(GameButtons.Jump));
        if (b) controls.Hold(buttons.IndexOf(GameButtons.Sit));
        if (x) controls.Hold(buttons.IndexOf(GameButtons.Shoot));
        return controls;
    }
}
