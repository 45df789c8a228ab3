using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Hints;

/// <summary>
/// A hint's text that names controls: written afresh as its hint opens, for the device the player used last
/// and the keys as bound then, and only when either has changed since it was last written.
/// </summary>
public sealed class HintBody : Component
{
    public TextWidget? Text;
    public Func<ControlNames, string>? Compose;

    private InputDevice? _device;
    private InputMap? _keys;

    /// <summary>Puts the text on <paramref name="on"/>'s object, written at once for the keyboard.</summary>
    public static void Attach(TextWidget on, Func<ControlNames, string> compose)
    {
        var body = on.Object.Add(new HintBody { Text = on, Compose = compose });
        body.Write(InputDevice.Keyboard, on.Object.World.Options.Keys);
    }

    /// <summary>Brings every such text in <paramref name="root"/> and below it up to date.</summary>
    public static void RefreshIn(SceneObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is HintBody body) body.Refresh();
        var children = root.Children;
        for (var i = 0; i < children.Count; i++) RefreshIn(children[i]);
    }

    public void Refresh()
    {
        var device = World.Input.LastUsed;
        var keys = World.Options.Keys;
        if (_device == device && ReferenceEquals(_keys, keys)) return;
        Write(device, keys);
    }

    private void Write(InputDevice device, InputMap keys)
    {
        _device = device;
        _keys = keys;
        if (Text is { } text && Compose is { } compose) text.Text = compose(new ControlNames(device, keys));
    }
}
