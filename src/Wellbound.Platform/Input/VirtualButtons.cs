namespace Wellbound.Platform.Input;

/// <summary>
/// The game's named virtual buttons, read as held or as pressed. The game names them when it registers
/// its scenes; until then a world has none, and a name it does not have is never held.
/// </summary>
public sealed class VirtualButtons
{
    private readonly InputState _input;
    private string[] _names = [];

    internal VirtualButtons(InputState input) => _input = input;

    public IReadOnlyList<string> Names => _names;

    internal PressLatch[] Latches { get; private set; } = [];

    /// <summary>Names the buttons, in the order devices number them; any button held so far is let go.</summary>
    public void Define(IReadOnlyList<string> names)
    {
        _names = names.ToArray();
        Latches = new PressLatch[_names.Length];
    }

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

    /// <summary>The button's number, or −1 for a name the game did not give.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < _names.Length; i++)
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
