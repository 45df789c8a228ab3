using Wellbound.Platform.Ui;

namespace Wellbound.Level.Flow;

/// <summary>Level 2's results: the time and the best time, and the way on to level 3, back to the menu or to a clean slate.</summary>
public sealed class WinScriptLevel2 : LevelResults
{
    public TextWidget? ScoreTextLevel2;
    public TextWidget? Score2TextLevel2;
    public TextWidget? HighScoreTextLevel2;
    public TextWidget? HighScore2TextLevel2;
    public float MinuteStoreLevel2;
    public float SecondStoreLevel2;

    protected override void OnFirstFrame()
    {
        (MinuteStoreLevel2, SecondStoreLevel2) = StoredTime();
        Show(MinuteStoreLevel2, SecondStoreLevel2, new ResultTexts(ScoreTextLevel2, Score2TextLevel2, HighScoreTextLevel2, HighScore2TextLevel2));
    }

    /// <summary>Named as on level 1's screen, it leads on to level 3.</summary>
    public void Level2Button() => NextLevel();

    /// <summary>Erases every stored key and the best runs; the numbers on screen stay as they are.</summary>
    public void ResetProgress()
    {
        MinuteStoreLevel2 = 0f;
        SecondStoreLevel2 = 0f;
        EraseProgress();
    }
}
