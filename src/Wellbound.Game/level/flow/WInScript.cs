using Wellbound.Platform.Ui;

namespace Wellbound.Level.Flow;

/// <summary>Level 3's results, the last screen of the road, and those of any level added: the time and the best time, on to the next level when one follows, back to the menu or to a clean slate.</summary>
public sealed class WInScript : LevelResults
{
    public TextWidget? ScoreText;
    public TextWidget? Score2Text;
    public TextWidget? HighScoreText;
    public TextWidget? HighScore2Text;
    public float MinuteStore;
    public float SecondStore;

    protected override void OnFirstFrame()
    {
        (MinuteStore, SecondStore) = StoredTime();
        Show(MinuteStore, SecondStore, new ResultTexts(ScoreText, Score2Text, HighScoreText, HighScore2Text));
    }

    /// <summary>Erases every stored key and the best runs; the numbers on screen stay as they are.</summary>
    public void ResetProgress()
    {
        MinuteStore = 0f;
        SecondStore = 0f;
        EraseProgress();
    }
}
