/*
 * Names the kinds of drawn control; the dump turns them into words.
 */
namespace Wellbound.Platform.Gui;

public enum GuiControlKind
{
    Area,
    Label,
    TextField,
    Button,
    ScrollView,
}
