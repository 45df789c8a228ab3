using Wellbound.Platform.Input;

namespace Wellbound.Controls;

/// <summary>
/// The keyboard's virtual controls through the bound keys (by default Left/Right or A/D walk at half
/// stick, with Shift held run at full stick; Space, W or Up jump; S or Down sit; J or Left Ctrl shoot).
/// </summary>
public static class KeyboardControls
{
    public const float WalkStick = 0.5f;
    public const float RunStick = 1f;

    public static DeviceControls From(KeyChanges keys, VirtualButtons buttons, InputMap? bound = null)
    {
        var b = bound ?? BoundKeys.Default;
        var controls = new DeviceControls();
        var left = b.Held(keys, BoundKeys.Left);
        var right = b.Held(keys, BoundKeys.Right);
        if (left != right)
        {
            var speed = b.Held(keys, BoundKeys.Run) ? RunStick : WalkStick;
            controls.Steer(right ? speed : -speed);
        }
        if (b.Held(keys, BoundKeys.Jump)) controls.Hold(buttons.IndexOf(GameButtons.Jump));
        if (b.Held(keys, BoundKeys.Sit)) controls.Hold(buttons.IndexOf(GameButtons.Sit));
        if (b.Held(keys, BoundKeys.Shoot)) controls.Hold(buttons.IndexOf(GameButtons.Shoot));
        return controls;
    }
}
