using Wellbound.Level.Flow;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.MyLevels;

/// <summary>
/// The results of a player's level: the time just stored and the level's own best, kept with its run when
/// shorter, as every results screen does; then back to MY LEVELS, the level again, or a clean slate.
/// </summary>
public sealed class MyLevelResults : Component
{
    public TextWidget? ScoreText;
    public TextWidget? Score2Text;
    public TextWidget? HighScoreText;
    public TextWidget? HighScore2Text;
    public float MinuteStore;
    public float SecondStore;

    protected override void OnFirstFrame()
    {
        var level = MyLevelChoice.Of(World) ?? throw new InvalidOperationException($"{this} finds no level of the player's to show");
        MinuteStore = Prefs.GetFloat(level.Results.Minute);
        SecondStore = Prefs.GetFloat(level.Results.Second);
        ResultsBoard.Show(Prefs, level.Results, MinuteStore, SecondStore, new ResultTexts(ScoreText, Score2Text, HighScoreText, HighScore2Text));
    }

    /// <summary>Back to the menu, which opens MY LEVELS.</summary>
    public void MainMenuButton() => Scenes.Load(MainMenuScene.Name);

    public void PlayAgainButton() => Scenes.Load(MyLevelScene.Name);

    public void ResetProgress()
    {
        MinuteStore = 0f;
        SecondStore = 0f;
        Prefs.DeleteAll();
        BestRunFiles.DeleteAll(Prefs, Log);
    }
}
