using System.Numerics;
using Wellbound.Menus;
using Wellbound.Platform.Core;

namespace Wellbound.Level.Pause;

/// <summary>The question Escape asks before it closes the game, when the options make it go back first.</summary>
public static class QuitQuestion
{
    public const string PanelName = "QuitGamePanel";
    public const string YesButtonName = "QuitGameYesButton";
    public const string NoButtonName = "QuitGameNoButton";

    /// <summary>Above every other panel.</summary>
    public const int SortOrder = 400;

    public static readonly Vector2 Size = new(640f, 380f);

    /// <summary>True while the question is shown in this world's scene.</summary>
    public static bool IsOpen(GameWorld world) => world.Find(PanelName) is not null;

    /// <summary>The question, hidden; NO hides it and then calls <paramref name="closed"/>.</summary>
    public static SceneObject Create(GameWorld world, Action quit, Action closed)
    {
        var panel = MenuPanel.Create(world, PanelName, "QUIT THE GAME?", Size).Above(SortOrder);
        panel.Body("Your progress is saved. Escape again, or YES, closes the game.", 160f);
        var root = panel.Root;
        panel.BottomButton(YesButtonName, "YES", 0f, MenuColours.DarkRed, quit);
        panel.BottomButton(NoButtonName, "NO", 1f, MenuColours.Grass, () =>
        {
            root.SetActive(false);
            closed();
        }).TakesFocusFirst = true;
        return panel.Hidden().Root;
    }
}
