using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Runs;

namespace Wellbound.Level.Flow;

/// <summary>Level 3's results, the last screen of the road: the time and the best time, back to the menu or to a clean slate.</summary>
public sealed class WInScript : Component
{
    public TextWidget? ScoreText;
    public TextWidget? Score2Text;
    public TextWidget? HighScoreText;
    public TextWidget? HighScore2Text;
    public float MinuteStore;
    public float SecondStore;

    protected override void OnFirstFrame()
    {
        MinuteStore = Prefs.GetFloat(PrefKeys.Minute);
        SecondStore = Prefs.GetFloat(PrefKeys.Second);
        ResultsBoard.Show(Prefs, ResultKeys.Level3, MinuteStore, SecondStore,
            new ResultTexts(ScoreText, Score2Text, HighScoreText, HighScore2Text));
    }

    public void MainMenuButton() => Scenes.Load("MainMenu");

    /// <summary>Erases every stored key and the best runs; the numbers on screen stay as they are.</summary>
    public void ResetProgress()
    {
        MinuteStore = 0f;
        SecondStore = 0f;
        ProgressReset.EraseAll(Prefs, Log);
    }
}
