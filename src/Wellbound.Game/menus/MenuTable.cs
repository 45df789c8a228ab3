using Wellbound.Platform.Ui;
using Wellbound.Scenes;

namespace Wellbound.Menus;

/// <summary>
/// A table of short texts in a panel's body: one text a column, each column as wide as its widest cell in
/// the game's font and a gap from the next, so the columns line up whatever the letters' widths.
/// </summary>
public static class MenuTable
{
    public const float ColumnGap = 32f;

    /// <summary>Puts the rows (all of one length) at <paramref name="top"/> in the panel's body; returns the table's height.</summary>
    public static float Put(MenuPanel panel, string name, IReadOnlyList<string[]> rows, float top, int size = MenuPanel.BodySize)
    {
        var font = GameContent.Font;
        var height = TextMetrics.Height(rows.Count, size);
        var x = MenuPanel.Margin;
        for (var column = 0; column < rows[0].Length; column++)
        {
            var cells = new string[rows.Count];
            var width = 0f;
            for (var row = 0; row < rows.Count; row++)
            {
                cells[row] = rows[row][column];
                width = MathF.Max(width, TextMetrics.Measure(font, cells[row], size).X);
            }
            var text = panel.Text(name + column, string.Join('\n', cells), x, top, width + 1f, height, size);
            text.WordWrap = false;
            x += width + ColumnGap;
        }
        return height;
    }
}
