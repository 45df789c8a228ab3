using System.Numerics;
using Wellbound.Menus;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;

namespace Wellbound.Level.Ending;

/// <summary>
/// The card the menu shows after a run ended short of its well: which level, what happened and when
/// ("Level 1: in the water at 0:24"), with PLAY AGAIN focused, one key from a retry, and MENU to put it
/// away. PLAY AGAIN starts the level exactly as the level's own button does (a player's own level as its
/// row in MY LEVELS does).
/// </summary>
public static class RunEndCard
{
    public const string PanelName = "RunEndCard";
    public const string TextName = "RunEndText";
    public const string PlayAgainButton = "PlayAgainButton";
    public const string CloseButtonName = "RunEndMenuButton";
    public const string Title = "THE RUN IS OVER";

    /// <summary>Above the menu's panels, below the questions.</summary>
    public const int SortOrder = 250;

    public static readonly Vector2 Size = new(640f, 320f);

    /// <summary>Builds the card when the last run left a note, and takes the note: it shows once.</summary>
    public static void Build(GameWorld world, MainMenuController menu)
    {
        if (RunEndNote.Of(world).Take() is not { } end) return;
        var panel = MenuPanel.Create(world, PanelName, Title, Size).Above(SortOrder);
        panel.Text(TextName, end.Text, MenuPanel.Margin, MenuPanel.BodyTop + 16f, panel.BodyWidth, 80f, 30,
            alignment: Platform.Ui.HorizontalAlignment.Center);
        var root = panel.Root;
        panel.BottomButton(CloseButtonName, "MENU", 0f, MenuColours.Blue, () => root.SetActive(false));
        if (Start(world, menu, end.Scene) is not { } start) return;
        var again = panel.BottomButton(PlayAgainButton, "PLAY AGAIN", 1f, MenuColours.Grass, start);
        again.TakesFocusFirst = true;
        world.Ui.ShowFocusOn(again);
    }

    /// <summary>How the level's own button starts it: a level of the game through the menu, a player's own as MY LEVELS does.</summary>
    private static Action? Start(GameWorld world, MainMenuController menu, string scene)
    {
        if (menu.Levels?.Find(scene) is { } level) return () => menu.PlayLevel(level);
        if (MyLevelChoice.Of(world) is { } mine && mine.Description.Scene == scene) return () => MyLevelStart.FromMenu(world, mine);
        return null;
    }
}
