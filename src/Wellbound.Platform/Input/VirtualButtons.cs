namespace Wellbound.Platform.Input;

/// <summary>The on-screen buttons "Jump", "Sit" and "Shoot", read as held or as pressed.</summary>
public sealed class VirtualButtons
{
    public static readonly string[] Names = { "Jump", "Sit", "Shoot" };

    private readonly InputState _input;
    internal readonly PressLatch[] Latches = new PressLatch[Names.Length];

    internal VirtualButtons(InputState input) => _input = input;

    public bool IsHeld(string name)
    {
        var i = IndexOf(name);
        return i >= 0 && Latches[i].Held;
    }

    /// <summary>Pressed this frame; read inside a physics step, pressed since the previous step.</summary>
    public bool WasPressed(string name)
    {
        var i = IndexOf(name);
        return i >= 0 && Latches[i].WentDown(_input.InPhysicsStep);
    }

    public static int IndexOf(string name)
    {
        for (var i = 0; i < Names.Length; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
