namespace Wellbound.Platform.Input;

/// <summary>
/// What one device (keys, a gamepad, the on-screen controls) holds this frame: a stick value while it
/// steers, and the virtual buttons it holds, one bit per button by its number in <see cref="VirtualButtons.Names"/>.
/// </summary>
public struct DeviceControls
{
    public float Stick { get; private set; }
    public bool Steering { get; private set; }
    public int Buttons { get; private set; }

    public void Steer(float x)
    {
        Stick = Math.Clamp(x, -1f, 1f);
        Steering = true;
    }

    /// <summary>Holds the button of that number; a number below 0 (a name the world does not have) holds nothing.</summary>
    public void Hold(int button)
    {
        if (button >= 0) Buttons |= 1 << button;
    }

    public readonly bool IsHeld(int button) => button >= 0 && (Buttons & (1 << button)) != 0;
}
