using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Runs;

namespace Wellbound.Level.Flow;

/// <summary>Level 1's results: the time and the best time, and the way on to level 2, back to the menu or to a clean slate.</summary>
public sealed class WinScriptLevel1 : Component
{
    public TextWidget? ScoreTextLevel1;
    public TextWidget? Score2TextLevel1;
    public TextWidget? HighScoreTextLevel1;
    public TextWidget? HighScore2TextLevel1;
    public float MinuteStoreLevel1;
    public float SecondStoreLevel1;

    protected override void OnFirstFrame()
    {
        MinuteStoreLevel1 = Prefs.GetFloat(PrefKeys.MinuteLevel1);
        SecondStoreLevel1 = Prefs.GetFloat(PrefKeys.SecondLevel1);
        ResultsBoard.Show(Prefs, ResultKeys.Level1, MinuteStoreLevel1, SecondStoreLevel1,
            new ResultTexts(ScoreTextLevel1, Score2TextLevel1, HighScoreTextLevel1, HighScore2TextLevel1));
    }

    public void Level2Button() => Scenes.Load("Level2");

    public void MainMenuButton() => Scenes.Load("MainMenu");

    /// <summary>Erases every stored key and the best runs; the numbers on screen stay as they are.</summary>
    public void ResetProgress()
    {
        MinuteStoreLevel1 = 0f;
        SecondStoreLevel1 = 0f;
        ProgressReset.EraseAll(Prefs, Log);
    }
}
