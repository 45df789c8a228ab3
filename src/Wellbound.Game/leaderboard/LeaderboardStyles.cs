using Wellbound.Platform.Gui;

namespace Wellbound.Leaderboard;

/// <summary>
/// The board's own looks, made from the GUI's skin: its labels, rows, buttons and name field at twice the
/// font's own size, where the pixel font stays crisp and reads at the size of the menu's texts; the player's own row
/// in the colours of a button.
/// </summary>
public sealed class LeaderboardStyles
{
    public const int ReadableSize = 20;

    public LeaderboardStyles(GuiSkin skin)
    {
        Box = new GuiStyle(skin.Box);
        Text = new GuiStyle(skin.Label) { FontSize = ReadableSize };
        Row = new GuiStyle(skin.Label) { FontSize = ReadableSize };
        OwnRow = new GuiStyle(Row) { TextColor = skin.Button.TextColor, Background = skin.Button.Background };
        Button = new GuiStyle(skin.Button) { FontSize = ReadableSize };
        Field = new GuiStyle(skin.TextField) { FontSize = ReadableSize };
        RowStep = ReadableSize + 2f * Row.Padding + skin.Spacing;
    }

    public GuiStyle Box { get; }
    public GuiStyle Text { get; }
    public GuiStyle Row { get; }
    public GuiStyle OwnRow { get; }
    public GuiStyle Button { get; }
    public GuiStyle Field { get; }

    /// <summary>Pixels from one one-line row to the next.</summary>
    public float RowStep { get; }

    /// <summary>The height the rows take in a box that tall: all of it below the padding and the one-line title.</summary>
    public float RowsHeight(float boxHeight) => boxHeight - 2f * Box.Padding - RowStep;
}
