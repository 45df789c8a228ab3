/*
 * Sets a TextWidget's horizontal text placement; Left, being zero, is its default.
 */
namespace Wellbound.Platform.Ui;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
