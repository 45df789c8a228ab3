namespace Wellbound.Platform.Input;

/// <summary>
/// Turns key states polled once a frame, together with the keys the device saw go down since the last
/// poll, into key events. A tap shorter than a frame still counts: down on this frame, up on the next.
/// </summary>
public sealed class KeyChanges
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];

    /// <summary>The device reported the key going down since the last poll.</summary>
    public void Pressed(Key key) => _pressed[(int)key] = true;

    /// <summary>Held as the game was told: a tap stays held until the frame after it.</summary>
    public bool IsHeld(Key key) => _held[(int)key];

    /// <summary>Takes a key that is down as already held, so its press reaches the game as nothing.</summary>
    public void Swallow(Key key)
    {
        _held[(int)key] = true;
        _pressed[(int)key] = false;
    }

    public void Poll(Key key, bool down, InputState into)
    {
        var i = (int)key;
        var pressed = _pressed[i];
        _pressed[i] = false;
        if (_held[i])
        {
            if (pressed)
            {
                // Let go and pressed again between two polls: the game sees both.
                into.Enqueue(InputEvent.KeyWentUp(key));
                into.Enqueue(InputEvent.KeyWentDown(key));
            }
            else if (!down)
            {
                into.Enqueue(InputEvent.KeyWentUp(key));
                _held[i] = false;
            }
        }
        else if (down || pressed)
        {
            into.Enqueue(InputEvent.KeyWentDown(key));
            _held[i] = true;
        }
    }
}
