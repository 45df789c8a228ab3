/*
 * Checks the board of best times: the texts per level, the summed time, the score and the
 * achievement earned by the total. Board builds a bare scene with an achievement registry and a
 * HighScoreManagerScript, after the test has filled the preferences through Store. Two further
 * tests load the real menu instead, to see the score worked out without opening the board and
 * again after a reload.
 */
using System.Globalization;
using Wellbound.Achievements;
using Wellbound.Level;
using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Storage;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Achievements;

namespace Wellbound.Tests.Menus;

public class HighScoreBoardTests
{
    // Best times as "minutes:seconds:power" per level ("-" for no keys); then the four texts after their
    // common prefix (level 1, 2, 3 and the total), the score and the achievements unlocked. Each level
    // counted, in order while each has a best time, scores 500 less its whole seconds (never below 0) plus its power.
    public static readonly TheoryData<string, string, string, string, float, string> Boards = new()
    {
        { "-", "-", "-", "00:00|00:00|00:00|0:0", 0f, "" },
        { "1:30.5:4", "-", "-", "1:30.5|00:00|00:00|1:30.5", 414f, "" },
        { "0:27.52:2", "-", "-", "0:27.52|00:00|00:00|0:27.52", 475f, "" },
        { "1:10:2", "-", "2:20:5", "1:10|00:00|2:20|3:30", 432f, "" },
        { "-", "1:0:0", "1:0:0", "00:00|1:0|1:0|2:0", 0f, "" },
        { "1:40.5:0", "1:50:0", "1:35.5:0", "1:40.5|1:50|1:35.5|5:6", 1195f, "ProE" },
        { "1:20:0", "1:30:0", "1:10:0", "1:20|1:30|1:10|3:60", 1260f, "ProE" },
        { "2:0:0", "2:0:0", "3:0:0", "2:0|2:0|3:0|7:0", 1080f, "" },
        { "3:10:0", "3:0:0", "3:0:0", "3:10|3:0|3:0|9:10", 950f, "" },
        { "2:30:0", "3:0:0", "3:0:0", "2:30|3:0|3:0|8:30", 990f, "AverageE" },
        { "4:0:1", "3:0:1", "3:0:1", "4:0|3:0|3:0|10:0", 903f, "NoobE" },
        { "1:0:3", "0:59:9", "-", "1:0|0:59|00:00|1:59", 893f, "" },
        { "9:0:7", "8:20:0", "-", "9:0|8:20|00:00|17:20", 7f, "" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_board_shows_the_best_times_and_works_out_the_score_and_the_total_time_achievement(
        string level1, string level2, string level3, string texts, float score, string unlocked)
    {
        var (host, board) = Board(prefs =>
        {
            Store(prefs, level1, PrefKeys.HighScoreLevel1, PrefKeys.HighScore2Level1, PrefKeys.PowerLevel1);
            Store(prefs, level2, PrefKeys.HighScoreLevel2, PrefKeys.HighScore2Level2, PrefKeys.PowerLevel2);
            Store(prefs, level3, PrefKeys.HighScore, PrefKeys.HighScore2, PrefKeys.PowerLevel3);
        });

        // The times 1:40.5, 1:50 and 1:35.5 add up to 3 minutes and 126 seconds, shown as 5:6
        // without a leading zero. Their points are 400, 390 and 405, together 1195. Where level 2
        // has no time, level 3 still joins the total time but not the score, and no achievement is
        // unlocked.
        var shown = new[] { board.HighScoreL1Text!, board.HighScoreL2Text!, board.HighScoreL3Text!, board.HighScoreGameText! };
        Assert.Equal(texts.Split('|').Select(t => HighScoreManagerScript.TextPrefix + t), shown.Select(t => t.Text));
        Assert.Equal(score, board.LeaderBoardHighSCore);
        Assert.Equal(unlocked, string.Join(",", Unlocked(host)));
    }

    [Fact]
    public void A_best_time_of_seconds_alone_still_shows_on_its_level()
    {
        // With no minutes stored the level still has a best time, and the missing part shows as 0.
        var (_, board) = Board(prefs => prefs.SetFloat(PrefKeys.HighScore2Level2, 42.5f));

        Assert.Equal("High Score Time :- 0:42.5", board.HighScoreL2Text!.Text);
    }

    [Fact]
    public void An_achievement_already_held_stays_and_a_better_total_adds_its_own()
    {
        var (host, _) = Board(prefs =>
        {
            Store(prefs, "2:0:0", PrefKeys.HighScoreLevel1, PrefKeys.HighScore2Level1, PrefKeys.PowerLevel1);
            Store(prefs, "2:0:0", PrefKeys.HighScoreLevel2, PrefKeys.HighScore2Level2, PrefKeys.PowerLevel2);
            Store(prefs, "2:0:0", PrefKeys.HighScore, PrefKeys.HighScore2, PrefKeys.PowerLevel3);
        }, alreadyHeld: "NoobE");

        // The total of 6 minutes earns ProE. The names come in the order of the registry's list,
        // so ProE leads although NoobE was unlocked first.
        Assert.Equal("ProE,NoobE", string.Join(",", Unlocked(host)));
    }

    [Fact]
    public void The_menu_works_out_the_score_as_it_loads_without_the_board_being_opened()
    {
        var menu = MenuHost.Start(prefs => Store(prefs, "1:30.5:4", PrefKeys.HighScoreLevel1, PrefKeys.HighScore2Level1, PrefKeys.PowerLevel1));

        // Makes sure the panel is still hidden, so the score below cannot come from opening it.
        Assert.False(menu.Shown("HighScoresPanel"));
        // 1:30.5 is 90 whole seconds, so 500 - 90 + 4 power.
        Assert.Equal(414f, menu.World.Instance<HighScoreManagerScript>()!.LeaderBoardHighSCore);
        Assert.Equal("High Score Time :- 1:30.5", menu.Object("HighScoreGameText").Get<TextWidget>()!.Text);
    }

    [Fact]
    public void The_board_of_a_reloaded_menu_takes_over_the_class_wide_reference()
    {
        var menu = MenuHost.Start();
        var first = menu.World.Instance<HighScoreManagerScript>();
        // Stored after the first menu has done its sums, so only a board created by the reload can
        // take it in.
        menu.Prefs.SetFloat(PrefKeys.HighScoreLevel1, 2f);

        menu.World.Scenes.Load("MainMenu");
        menu.Host.Step(2);

        Assert.NotNull(menu.World.Instance<HighScoreManagerScript>());
        Assert.NotSame(first, menu.World.Instance<HighScoreManagerScript>());
        // Two minutes are 120 seconds: 500 - 120, with no power stored.
        Assert.Equal(380f, menu.World.Instance<HighScoreManagerScript>()!.LeaderBoardHighSCore);
    }

    private static (GameHost Host, HighScoreManagerScript Board) Board(Action<PreferenceStore> prefs, string? alreadyHeld = null)
    {
        // Filled in by the scene callback below, so it must not be used before the scene is
        // loaded.
        HighScoreManagerScript board = null!;
        var host = new GameHost(new WorldOptions { Seed = 1 }, s => s.Register("T", w =>
        {
            // The three achievements are registered in this order, which is also the order in
            // which Unlocked names them.
            AchievementManagerPrefab.Create(w, new[]
            {
                AchievementScene.Unlockable(HighScoreManagerScript.ProAchievement),
                AchievementScene.Unlockable(HighScoreManagerScript.AverageAchievement),
                AchievementScene.Unlockable(HighScoreManagerScript.NoobAchievement),
            });
            board = w.CreateObject("Board").Add(new HighScoreManagerScript
            {
                Levels = ShippedLevels.All,
                HighScoreL1Text = Text(w, "L1"),
                HighScoreL2Text = Text(w, "L2"),
                HighScoreL3Text = Text(w, "L3"),
                HighScoreGameText = Text(w, "Game"),
            });
        }));
        // The preferences must be filled before the scene loads, so that the board finds them when
        // it works out its texts and score.
        prefs(host.World.Prefs);
        host.Load("T");
        // The registry is created with the scene, so this can only come after Load. It comes
        // before the first step so that the achievement is already held when the test looks at the
        // outcome.
        if (alreadyHeld is not null) host.World.Instance<AchievementManager>()!.Unlock(alreadyHeld);
        host.Step(1);
        return (host, board);
    }

    private static TextWidget Text(GameWorld world, string name)
    {
        var obj = world.CreateObject(name);
        obj.Add(UiRect.TopLeft(0f, 0f, 400f, 30f));
        return obj.Add(new TextWidget());
    }

    /// <summary>
    /// Splits "minutes:seconds:power" into the three keys of a level. A dash writes nothing, which
    /// is not the same as a time of 0:0, because a level without keys ends the score. The invariant
    /// culture makes 30.5 read the same on every machine.
    /// </summary>
    private static void Store(PreferenceStore prefs, string time, string minutesKey, string secondsKey, string powerKey)
    {
        if (time == "-") return;
        var parts = time.Split(':');
        prefs.SetFloat(minutesKey, float.Parse(parts[0], CultureInfo.InvariantCulture));
        prefs.SetFloat(secondsKey, float.Parse(parts[1], CultureInfo.InvariantCulture));
        prefs.SetInt(powerKey, int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// States and AchievementList run in parallel, so one index gives both the state and its key.
    /// As an iterator it does nothing until it is enumerated, and that includes the check that the
    /// registry belongs to this host's world.
    /// </summary>
    private static IEnumerable<string> Unlocked(GameHost host)
    {
        var registry = host.World.Instance<AchievementManager>()!;
        Assert.Same(host.World, registry.World);
        for (var i = 0; i < registry.States.Count; i++)
            if (registry.States[i].Achieved) yield return registry.AchievementList[i].Key;
    }
}
