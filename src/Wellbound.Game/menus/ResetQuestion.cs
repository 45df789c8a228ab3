using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>
/// The question RESET PROGRESS asks before anything is erased: YES erases and closes it, NO only closes
/// it. Its shade keeps the screen behind it from clicks and from the keys' focus.
/// </summary>
public static class ResetQuestion
{
    public const string PanelName = "ResetQuestionPanel";
    public const string YesButtonName = "ResetYesButton";
    public const string NoButtonName = "ResetNoButton";
    public const string Title = "ERASE ALL PROGRESS?";
    public const string Text = "Coins, spare lives, unlocked levels, best times and runs, and your leaderboard name are erased. " +
                               "Your achievements and your options stay. This cannot be undone.";

    /// <summary>Above the menu's panels and the results screen.</summary>
    public const int SortOrder = 300;

    public static readonly Vector2 Size = new(640f, 380f);

    /// <summary>Builds the question, hidden; returns what shows it.</summary>
    public static Action Create(GameWorld world, Action erase)
    {
        var panel = MenuPanel.Create(world, PanelName, Title, Size).Above(SortOrder);
        panel.Body(Text, 160f);
        var root = panel.Root;
        panel.BottomButton(YesButtonName, "YES", 0f, MenuColours.DarkRed, () =>
        {
            root.SetActive(false);
            erase();
        });
        panel.BottomButton(NoButtonName, "NO", 1f, MenuColours.Grass, () => root.SetActive(false)).TakesFocusFirst = true;
        panel.Hidden();
        return () => root.SetActive(true);
    }
}
