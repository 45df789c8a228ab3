/*
 * Ties a WinScriptLevel2 component to its page in both directions: the component gives
 * ResultsLayout the button actions, and receives the four text widgets that the layout made.
 */
using Wellbound.Level.Flow;
using Wellbound.Managers;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>The results screen of level 2.</summary>
public static class YouWinLevel2Scene
{
    public const string Name = "YouWinLevel2";

    public static readonly ResultsPage Page = new("Level 2 complete!", "Two wells behind you. One more waits under a falling sky.", "Level 3");

    public static void Build(GameWorld world)
    {
        SurvivingManagers.Create(world);
        var screen = world.CreateObject("Results").Add(new WinScriptLevel2());
        // Taken with nameof, so renaming a member of the component also changes the name given to
        // the layout; the order must stay that of the assignment below.
        var names = new ResultNumberNames(nameof(screen.ScoreTextLevel2), nameof(screen.Score2TextLevel2), nameof(screen.HighScoreTextLevel2), nameof(screen.HighScore2TextLevel2));
        var texts = ResultsLayout.Build(world, Page, names, screen.MainMenuButton, screen.ResetProgress, screen.Level2Button);
        (screen.ScoreTextLevel2, screen.Score2TextLevel2, screen.HighScoreTextLevel2, screen.HighScore2TextLevel2) = texts;
    }
}
