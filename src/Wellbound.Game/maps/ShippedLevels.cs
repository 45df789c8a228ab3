using Wellbound.Level;
using Wellbound.Level.Flow;
using Wellbound.Scenes;

namespace Wellbound.Maps;

/// <summary>
/// The levels the game ships with, one entry each beside its map in the content's level folder, in the
/// order the menu offers them and the board counts them. Their keys are the ones players' stored files hold.
/// </summary>
public static class ShippedLevels
{
    public static readonly LevelDescription Level1 = new()
    {
        Scene = SceneNames.Level1,
        Name = "Level 1",
        Map = "level1.txt",
        Timer = TimerKind.Level1,
        Hints = true,
        Keys = new LevelKeys(PrefKeys.MinuteLevel1, PrefKeys.SecondLevel1, PrefKeys.Level1Completed, PrefKeys.PowerLevel1,
            PrefKeys.HighScoreLevel1, PrefKeys.HighScore2Level1),
        ResultsScene = SceneNames.YouWinLevel1,
        Results = new ResultsPage("Level 1 complete!", "You reached the first well. The hills beyond are steeper.", "Level 2"),
        Next = SceneNames.Level2,
        Board = BoardPlace.Scored,
    };

    public static readonly LevelDescription Level2 = new()
    {
        Scene = SceneNames.Level2,
        Name = "Level 2",
        Map = "level2.txt",
        Timer = TimerKind.Level2,
        // A par for the run: a clean one reaches the well with a quarter of it to spare.
        Countdown = 60f,
        Keys = new LevelKeys(PrefKeys.MinuteLevel2, PrefKeys.SecondLevel2, PrefKeys.Level2Completed, PrefKeys.PowerLevel2,
            PrefKeys.HighScoreLevel2, PrefKeys.HighScore2Level2),
        ResultsScene = SceneNames.YouWinLevel2,
        Results = new ResultsPage("Level 2 complete!", "Two wells behind you. One more waits under a falling sky.", "Level 3"),
        Next = SceneNames.GamePlay,
        Board = BoardPlace.Scored,
    };

    public static readonly LevelDescription GamePlay = new()
    {
        Scene = SceneNames.GamePlay,
        Name = "Level 3",
        Map = "gameplay.txt",
        Kind = LevelKind.FallingItems,
        Timer = TimerKind.Standard,
        Keys = new LevelKeys(PrefKeys.Minute, PrefKeys.Second, null, PrefKeys.PowerLevel3, PrefKeys.HighScore, PrefKeys.HighScore2),
        ResultsScene = SceneNames.YouWin,
        Results = new ResultsPage("All three wells!", "Wellbound is complete. Try again for a better time.", null),
        Board = BoardPlace.Scored,
        RewardedAdFirst = false,
    };

    public static readonly LevelDescription Playground = new()
    {
        Scene = SceneNames.Playground,
        Name = "Playground",
        Map = "playground.txt",
        Kind = LevelKind.Playground,
        Timer = TimerKind.None,
        Board = BoardPlace.None,
    };

    /// <summary>All of them, in order.</summary>
    public static GameLevels All { get; } = new(new[] { Level1, Level2, GamePlay, Playground });
}
