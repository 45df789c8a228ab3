using Wellbound.Achievements;
using Wellbound.Level;
using Wellbound.Maps;
using Wellbound.Platform;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// The main menu's board of best times. On its first frame it shows each level's best time and their total,
/// works out the score the online leaderboard submits, and unlocks the achievement the total earns. It
/// computes once per load of the menu; the leaderboard screen reads <see cref="LeaderBoardHighSCore"/>.
/// </summary>
public sealed class HighScoreManagerScript : Component
{
    public const string TextPrefix = "High Score Time :- ";
    public const string NoTimeText = TextPrefix + "00:00";
    public const string ProAchievement = "ProE";
    public const string AverageAchievement = "AverageE";
    public const string NoobAchievement = "NoobE";

    // Total best time in seconds that separates the three achievements; the bounds themselves earn none.
    public const float ProBelowSeconds = 420f;
    public const float NoobAboveSeconds = 550f;

    private ClassWide<HighScoreManagerScript> Ref => World.ClassWide.Reference<HighScoreManagerScript>();


    public TextWidget? HighScoreL1Text;
    public TextWidget? HighScoreL2Text;
    public TextWidget? HighScoreL3Text;
    public TextWidget? HighScoreGameText;
    public float HighScoreMinute;
    public float HighScoreSecond;
    public float LeaderBoardHighSCore;

    /// <summary>The game's levels, whose scored ones make the score.</summary>
    public GameLevels? Levels;

    // The lines of levels beyond the first three, each with its level.
    private readonly List<(LevelDescription Level, TextWidget Text)> _laterLines = new();

    protected override void OnCreated()
    {
        // An instance created while another is held leaves the shared reference as it is.
        if (Ref.Value is null) Ref.Value = this;
    }

    protected override void OnFirstFrame()
    {
        Level1();
        Level2();
        Level3();
        LaterLevels();
        Game();
    }

    /// <summary>Gives a level beyond the first three its line on the board, filled on the first frame.</summary>
    public void AddLine(LevelDescription level, TextWidget text) => _laterLines.Add((level, text));

    public void Level1() => ShowLevel(HighScoreL1Text, nameof(HighScoreL1Text), PrefKeys.HighScoreLevel1, PrefKeys.HighScore2Level1);

    public void Level2() => ShowLevel(HighScoreL2Text, nameof(HighScoreL2Text), PrefKeys.HighScoreLevel2, PrefKeys.HighScore2Level2);

    /// <summary>
    /// Level 3 uses the keys that have no level in their names.
    /// </summary>
    public void Level3() => ShowLevel(HighScoreL3Text, nameof(HighScoreL3Text), PrefKeys.HighScore, PrefKeys.HighScore2);

    public void LaterLevels()
    {
        foreach (var (level, text) in _laterLines)
        {
            var keys = level.Keys ?? throw new InvalidOperationException($"{level.Scene} keeps no best time to show");
            ShowLevel(text, level.Scene, keys.BestMinute, keys.BestSecond);
        }
    }

    public void Game()
    {
        var m1 = Prefs.GetFloat(PrefKeys.HighScoreLevel1);
        var m2 = Prefs.GetFloat(PrefKeys.HighScoreLevel2);
        var m3 = Prefs.GetFloat(PrefKeys.HighScore);
        var s1 = Prefs.GetFloat(PrefKeys.HighScore2Level1);
        var s2 = Prefs.GetFloat(PrefKeys.HighScore2Level2);
        var s3 = Prefs.GetFloat(PrefKeys.HighScore2);

        HighScoreMinute = m1 + m3 + m2;
        HighScoreSecond = s1 + s3 + s2;
        if (HighScoreSecond > 60f)
        {
            HighScoreMinute += HighScoreSecond >= 120f ? 2f : 1f;
            HighScoreSecond %= 60f;
        }
        Need(HighScoreGameText, nameof(HighScoreGameText)).Text =
            TextPrefix + TextFormat.Float(HighScoreMinute) + ":" + TextFormat.Float(HighScoreSecond);

        LeaderBoardHighSCore = BoardScore.Compute(Need(Levels, nameof(Levels)), level => BoardScore.FromStore(Prefs, level));
        if (m1 != 0f && m2 != 0f && m3 != 0f) UnlockForTotal();
    }

    private void UnlockForTotal()
    {
        // 7 minutes 30 gives 450, between the two bounds, and earns AverageE.
        var total = HighScoreMinute * 60f + HighScoreSecond;
        if (total > 0f && total < ProBelowSeconds) Unlock(ProAchievement);
        if (total > ProBelowSeconds && total < NoobAboveSeconds) Unlock(AverageAchievement);
        if (total > NoobAboveSeconds) Unlock(NoobAchievement);
    }

    private void Unlock(string key)
    {
        var achievements = World.Instance<AchievementManager>()
            ?? throw new InvalidOperationException("no achievement registry to unlock " + key);
        achievements.Unlock(achievements.FindAchievementIndex(key));
    }

    private void ShowLevel(TextWidget? text, string field, string minutesKey, string secondsKey)
    {
        var widget = Need(text, field);
        // Either key alone is enough to show a time; the placeholder needs both to be absent.
        widget.Text = Prefs.HasKey(minutesKey) || Prefs.HasKey(secondsKey)
            ? TextPrefix + TextFormat.Float(Prefs.GetFloat(minutesKey)) + ":" + TextFormat.Float(Prefs.GetFloat(secondsKey))
            : NoTimeText;
    }

    /// <summary>
    /// Throws with the field's name, so a widget left unset can be found in the scene.
    /// </summary>
    private static T Need<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{nameof(HighScoreManagerScript)}.{field} is not set in the scene");
}
