using Wellbound.Platform.Gui;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// The immediate-mode GUI in the menu's colours: a panel-coloured box with a gold rim, cream text, and
/// buttons and fields like the menu's flat faces. The font stays at its own size, where it is crisp.
/// </summary>
public static class MenuGuiSkin
{
    public static GuiSkin Create() => new()
    {
        Box = new GuiStyle
        {
            Background = MenuColours.PanelFill,
            Border = MenuColours.Gold,
            Padding = 8,
            Alignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Top,
        },
        Label = new GuiStyle { TextColor = MenuColours.Cream, Padding = 2, WordWrap = true },
        Button = new GuiStyle
        {
            TextColor = MenuColours.White,
            Background = MenuColours.Purple,
            ActiveBackground = MenuColours.Blue,
            Border = MenuColours.Outline,
            Padding = 6,
            Alignment = HorizontalAlignment.Center,
        },
        TextField = new GuiStyle
        {
            TextColor = MenuColours.Cream,
            Background = MenuColours.Outline,
            ActiveBackground = MenuColours.Outline,
            Border = MenuColours.Blue,
            Padding = 4,
        },
        Spacing = 4,
    };
}
