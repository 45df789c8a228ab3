/*
 * Holds one GuiStyle for each of four control looks plus a gap, with defaults set where they are
 * declared; whatever an initializer leaves out keeps the GuiStyle default.
 */
using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Gui;

/// <summary>The styles the GUI draws its controls in, and the gap it leaves between controls in a group.</summary>
public sealed class GuiSkin
{
    public GuiStyle Box { get; set; } = new()
    {
        Background = 0x1A1C2CE6,
        Border = 0x566C86FF,
        Padding = 8,
        Alignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Top,
    };

    /// <summary>
    /// Background and border stay clear, so by default a label is text alone, wrapped and inset by
    /// 2 pixels.
    /// </summary>
    public GuiStyle Label { get; set; } = new() { Padding = 2, WordWrap = true };

    public GuiStyle Button { get; set; } = new()
    {
        Background = 0x333C57FF,
        ActiveBackground = 0x566C86FF,
        Border = 0x94B0C2FF,
        Padding = 6,
        Alignment = HorizontalAlignment.Center,
    };

    public GuiStyle TextField { get; set; } = new()
    {
        Background = 0x0F0F1AFF,
        ActiveBackground = 0x1A1C2CFF,
        Border = 0x94B0C2FF,
        Padding = 4,
    };

    public float Spacing { get; set; } = 4;
}
