using Wellbound.Platform.Ui;

namespace Wellbound.Level.Flow;

/// <summary>Level 1's results: the time and the best time, and the way on to level 2, back to the menu or to a clean slate.</summary>
public sealed class WinScriptLevel1 : LevelResults
{
    public TextWidget? ScoreTextLevel1;
    public TextWidget? Score2TextLevel1;
    public TextWidget? HighScoreTextLevel1;
    public TextWidget? HighScore2TextLevel1;
    public float MinuteStoreLevel1;
    public float SecondStoreLevel1;

    protected override void OnFirstFrame()
    {
        (MinuteStoreLevel1, SecondStoreLevel1) = StoredTime();
        Show(MinuteStoreLevel1, SecondStoreLevel1, new ResultTexts(ScoreTextLevel1, Score2TextLevel1, HighScoreTextLevel1, HighScore2TextLevel1));
    }

    /// <summary>Leads on to level 2.</summary>
    public void Level2Button() => NextLevel();

    /// <summary>Erases every stored key and the best runs; the numbers on screen stay as they are.</summary>
    public void ResetProgress()
    {
        MinuteStoreLevel1 = 0f;
        SecondStoreLevel1 = 0f;
        EraseProgress();
    }
}
