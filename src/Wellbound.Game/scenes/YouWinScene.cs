/*
 * Builds the closing results page from a WInScript component, which provides the menu and reset
 * actions and gets back the four number texts that ResultsLayout creates.
 */
using Wellbound.Level.Flow;
using Wellbound.Managers;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>The results screen of level 3, the last one: no level follows.</summary>
public static class YouWinScene
{
    public const string Name = "YouWin";

    public static readonly ResultsPage Page = new("All three wells!", "Wellbound is complete. Try again for a better time.", null);

    public static void Build(GameWorld world)
    {
        SurvivingManagers.Create(world);
        var screen = world.CreateObject("Results").Add(new WInScript());
        var names = new ResultNumberNames(nameof(screen.ScoreText), nameof(screen.Score2Text), nameof(screen.HighScoreText), nameof(screen.HighScore2Text));
        // No next action is passed, matching the null label at the end of Page; a further level
        // would need both set together.
        var texts = ResultsLayout.Build(world, Page, names, screen.MainMenuButton, screen.ResetProgress, next: null);
        (screen.ScoreText, screen.Score2Text, screen.HighScoreText, screen.HighScore2Text) = texts;
    }
}
