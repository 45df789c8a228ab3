using Wellbound.Level.Flow;
using Wellbound.Managers;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Runs;

namespace Wellbound.Scenes;

/// <summary>
/// A level's results screen, with the results component its timer kind asks for, handed its level, the
/// game's levels (a reset deletes all their runs) and the recorder of the run that just ended.
/// </summary>
public static class ResultsScene
{
    public static void Build(GameWorld world, LevelDescription level, GameLevels levels)
    {
        SurvivingManagers.Create(world);
        var page = level.Results ?? throw new InvalidOperationException($"level {level.Scene} has no results page");
        var results = world.CreateObject("Results");
        switch (level.Timer)
        {
            case TimerKind.Level1:
            {
                var screen = Wired(results.Add(new WinScriptLevel1()), level, levels, world);
                var names = new ResultNumberNames(nameof(screen.ScoreTextLevel1), nameof(screen.Score2TextLevel1), nameof(screen.HighScoreTextLevel1), nameof(screen.HighScore2TextLevel1));
                (screen.ScoreTextLevel1, screen.Score2TextLevel1, screen.HighScoreTextLevel1, screen.HighScore2TextLevel1) =
                    ResultsLayout.Build(world, page, names, screen.MainMenuButton, screen.ResetProgress, screen.Level2Button);
                break;
            }
            case TimerKind.Level2:
            {
                var screen = Wired(results.Add(new WinScriptLevel2()), level, levels, world);
                var names = new ResultNumberNames(nameof(screen.ScoreTextLevel2), nameof(screen.Score2TextLevel2), nameof(screen.HighScoreTextLevel2), nameof(screen.HighScore2TextLevel2));
                (screen.ScoreTextLevel2, screen.Score2TextLevel2, screen.HighScoreTextLevel2, screen.HighScore2TextLevel2) =
                    ResultsLayout.Build(world, page, names, screen.MainMenuButton, screen.ResetProgress, screen.Level2Button);
                break;
            }
            default:
            {
                var screen = Wired(results.Add(new WInScript()), level, levels, world);
                var names = new ResultNumberNames(nameof(screen.ScoreText), nameof(screen.Score2Text), nameof(screen.HighScoreText), nameof(screen.HighScore2Text));
                (screen.ScoreText, screen.Score2Text, screen.HighScoreText, screen.HighScore2Text) =
                    ResultsLayout.Build(world, page, names, screen.MainMenuButton, screen.ResetProgress, level.Next is null ? null : screen.NextLevel);
                break;
            }
        }
    }

    private static T Wired<T>(T screen, LevelDescription level, GameLevels levels, GameWorld world) where T : LevelResults
    {
        screen.Level = level;
        screen.Levels = levels;
        // The run's recorder outlives its level by this one scene; any other level's run is not this screen's to keep.
        screen.Run = world.FindComponent<LevelRunRecorder>() is { } run && run.Scene == level.Scene ? run : null;
        return screen;
    }
}
