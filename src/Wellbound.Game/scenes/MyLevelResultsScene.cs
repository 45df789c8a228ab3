using Wellbound.Level.Flow;
using Wellbound.Managers;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>The results screen of a player's level, titled with the level's name.</summary>
public static class MyLevelResultsScene
{
    public const string Name = CustomLevel.ResultsScene;
    public const string PlayAgainCaption = "Play again";
    public const string BackCaption = "My levels";

    public static void Build(GameWorld world)
    {
        SurvivingManagers.Create(world);
        var level = MyLevelChoice.Of(world);
        var page = new ResultsPage($"{level?.Name ?? "Your level"} cleared!", "You reached the well of your own level.", PlayAgainCaption);
        var screen = world.CreateObject("Results").Add(new MyLevelResults());
        var names = new ResultNumberNames(nameof(screen.ScoreText), nameof(screen.Score2Text), nameof(screen.HighScoreText), nameof(screen.HighScore2Text));
        var texts = ResultsLayout.Build(world, page, names, screen.MainMenuButton, screen.ResetProgress, screen.PlayAgainButton, BackCaption);
        (screen.ScoreText, screen.Score2Text, screen.HighScoreText, screen.HighScore2Text) = texts;
    }
}
