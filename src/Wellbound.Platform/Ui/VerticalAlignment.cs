/*
 * Orders three vertical positions from the top down; an unset value is Top.
 */
namespace Wellbound.Platform.Ui;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
