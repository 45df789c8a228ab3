using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Hints;

/// <summary>
/// The "Hint" piece of a player's level: a hint trigger like the shipped ones (<c>width</c> cells wide)
/// whose panel, drawn as the game's hint panels are, shows the legend line's <c>title</c> and <c>text</c>.
/// Each legend line gets one panel, built the first time one of its cells is placed.
/// </summary>
public static class CustomHintPieces
{
    public const string PanelName = "HintPanel";

    public static LevelCatalogue WithCustomHints(this LevelCatalogue catalogue)
    {
        var panels = new Dictionary<LegendEntry, SceneObject>();
        return catalogue.Piece(CustomPieces.Hint, (world, values, cell) =>
        {
            values.OnlyKeys("title", "text", "width");
            if (!panels.TryGetValue(values, out var panel)) panels[values] = panel = Panel(world, values);
            HintPieces.Trigger(world, values, cell, new CustomHint { HintPanel = panel });
        });
    }

    private static SceneObject Panel(GameWorld world, LegendEntry values)
    {
        var title = values.Text("title", "HINT");
        var panel = MenuPanel.Create(world, PanelName, title, HintPanels.Size);
        panel.Root.Get<UiRect>()!.SortOrder = HintPanels.SortOrder;
        panel.Body(values.Text("text", ""), HintPanels.Size.Y - MenuPanel.BodyTop - 2f * MenuPanel.Margin - 64f);
        var closer = panel.Root.Add(new HintPanelCloser { Panel = panel.Root });
        panel.BottomButton(HintPanels.CloseButtonName, HintTexts.CloseCaption, 0.5f, MenuColours.Grass, closer.Close);
        return panel.Hidden().Root;
    }
}
