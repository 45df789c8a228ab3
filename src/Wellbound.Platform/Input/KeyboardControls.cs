namespace Wellbound.Platform.Input;

/// <summary>
/// The keyboard's virtual controls: Left/Right or A/D walk at half stick, with Shift held run at full
/// stick; Space, W or Up jump; S or Down sit; J or Left Ctrl shoot.
/// </summary>
public static class KeyboardControls
{
    public const float WalkStick = 0.5f;
    public const float RunStick = 1f;

    public static DeviceControls From(KeyChanges keys)
    {
        var controls = new DeviceControls();
        var left = keys.IsHeld(Key.Left) || keys.IsHeld(Key.A);
        var right = keys.IsHeld(Key.Right) || keys.IsHeld(Key.D);
        if (left != right)
        {
            var run = keys.IsHeld(Key.LeftShift) || keys.IsHeld(Key.RightShift);
            var speed = run ? RunStick : WalkStick;
            controls.Steer(right ? speed : -speed);
        }
        if (keys.IsHeld(Key.Space) || keys.IsHeld(Key.W) || keys.IsHeld(Key.Up)) controls.Hold("Jump");
        if (keys.IsHeld(Key.S) || keys.IsHeld(Key.Down)) controls.Hold("Sit");
        if (keys.IsHeld(Key.J) || keys.IsHeld(Key.LeftControl)) controls.Hold("Shoot");
        return controls;
    }
}
