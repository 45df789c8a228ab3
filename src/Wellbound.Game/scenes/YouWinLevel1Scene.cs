/*
 * Builds the page around one WinScriptLevel1 component: its methods are handed to ResultsLayout as
 * the button actions, and the four number texts the layout returns are stored back on it.
 */
using Wellbound.Level.Flow;
using Wellbound.Managers;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>The results screen of level 1.</summary>
public static class YouWinLevel1Scene
{
    public const string Name = "YouWinLevel1";

    public static readonly ResultsPage Page = new("Level 1 complete!", "You reached the first well. The hills beyond are steeper.", "Level 2");

    public static void Build(GameWorld world)
    {
        SurvivingManagers.Create(world);
        var screen = world.CreateObject("Results").Add(new WinScriptLevel1());
        var names = new ResultNumberNames(nameof(screen.ScoreTextLevel1), nameof(screen.Score2TextLevel1), nameof(screen.HighScoreTextLevel1), nameof(screen.HighScore2TextLevel1));
        // The texts are unpacked by position, in the order of the names above: score, score 2,
        // high score, high score 2. Reordering one side alone would cross the numbers.
        var texts = ResultsLayout.Build(world, Page, names, screen.MainMenuButton, screen.ResetProgress, screen.Level2Button);
        (screen.ScoreTextLevel1, screen.Score2TextLevel1, screen.HighScoreTextLevel1, screen.HighScore2TextLevel1) = texts;
    }
}
