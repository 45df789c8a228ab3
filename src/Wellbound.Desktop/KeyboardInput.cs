using System.Text;
using Raylib_cs;
using Wellbound.Controls;
using Wellbound.Platform.Input;

namespace Wellbound.Desktop;

/// <summary>
/// Reads the keyboard once a frame: every game key as down and up events (taps shorter than a frame
/// included), typed characters, the virtual controls the keys hold, and the fullscreen keys.
/// </summary>
public sealed class KeyboardInput
{
    private readonly KeyChanges _keys = new();
    private readonly StringBuilder _typed = new();

    public DeviceControls Controls { get; private set; }

    /// <summary>F11 or Alt+Enter went down this frame.</summary>
    public bool FullscreenToggled { get; private set; }

    public void Read(InputState into, InputMap bound)
    {
        FullscreenToggled = false;
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        int pressed;
        while ((pressed = Raylib.GetKeyPressed()) != 0)
        {
            if (pressed == (int)KeyboardKey.F11 || (alt && pressed is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter))
                FullscreenToggled = true;
            if (KeyMap.TryFrom(pressed, out var key)) _keys.Pressed(key);
        }
        foreach (var key in KeyMap.All) _keys.Poll(key, Raylib.IsKeyDown(KeyMap.Of(key)), into);
        Controls = KeyboardControls.From(_keys, into.Buttons, bound);
        ReadTyped(into);
    }

    /// <summary>Keys pressed to close an advertisement card do nothing in the game when it comes back.</summary>
    public void SwallowHeld()
    {
        while (Raylib.GetKeyPressed() != 0) { }
        while (Raylib.GetCharPressed() != 0) { }
        foreach (var key in KeyMap.All)
            if (Raylib.IsKeyDown(KeyMap.Of(key))) _keys.Swallow(key);
    }

    private void ReadTyped(InputState into)
    {
        int codepoint;
        while ((codepoint = Raylib.GetCharPressed()) != 0)
        {
            if (codepoint < 0x20 || codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF) continue;
            if (codepoint < 0x10000) _typed.Append((char)codepoint);
            else _typed.Append(char.ConvertFromUtf32(codepoint));
        }
        if (_typed.Length == 0) return;
        into.Type(_typed.ToString());
        _typed.Clear();
    }
}
