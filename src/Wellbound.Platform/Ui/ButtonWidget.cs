namespace Wellbound.Platform.Ui;

/// <summary>
/// Calls <see cref="OnClick"/> when the primary pointer goes down and comes back up over it (over the
/// button itself or anything inside it) while it is shown and interactable. Only the topmost thing under
/// the pointer is hit. An image on the same object is tinted to show the pressed and disabled states.
/// </summary>
public sealed class ButtonWidget : UiWidget
{
    public bool Interactable { get; set; } = true;
    public Action? OnClick { get; set; }

    /// <summary>Where the keys' focus lands when it comes to this button's panel: the safe answer of a question.</summary>
    public bool TakesFocusFirst { get; set; }

    /// <summary>Enter presses it while it is reachable even where the focus is off (in a running level, whose other keys steer).</summary>
    public bool TakesEnter { get; set; }

    public uint PressedTint { get; set; } = 0xC8C8C8FF;
    public uint DisabledTint { get; set; } = 0xC8C8C880;

    internal bool Usable => IsActive && Interactable;
}
