namespace Wellbound.Platform.Input;

/// <summary>
/// What one device (keys, a gamepad, the on-screen controls) holds this frame: a stick value while it
/// steers, and the virtual buttons it holds, one bit per <see cref="VirtualButtons.Names"/> entry.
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

    public void Hold(string button)
    {
        var i = VirtualButtons.IndexOf(button);
        if (i >= 0) Buttons |= 1 << i;
    }

    public readonly bool IsHeld(string button)
    {
        var i = VirtualButtons.IndexOf(button);
        return i >= 0 && (Buttons & (1 << i)) != 0;
    }
}
