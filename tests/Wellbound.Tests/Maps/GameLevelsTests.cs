/*
 * Checks the list of shipped levels: how a level is found, which one follows it, which stored keys
 * it owns and which additions are refused. The tests start from the shared ShippedLevels.All, and
 * With answers a new list instead of changing that one. Fourth is a level With accepts, and the
 * refusal cases are copies of it altered to break a rule.
 */
using Wellbound.Level.Flow;
using Wellbound.Maps;

namespace Wellbound.Tests.Maps;

public class GameLevelsTests
{
    /// <summary>
    /// Stands at the end of the chain: Next is left unset, so the results page has no next caption,
    /// and the third key, the one for completion, is null. Its scene, results scene and keys must
    /// differ from the shipped ones, or With would refuse it for a clash.
    /// </summary>
    private static readonly LevelDescription Fourth = new()
    {
        Scene = "Level4",
        Name = "Level 4",
        Map = "level4.txt",
        Keys = new LevelKeys("MinuteLevel4", "SecondLevel4", null, "PowerLevel4", "HighScoreLevel4", "HighScore2Level4"),
        ResultsScene = "YouWinLevel4",
        Results = new ResultsPage("Level 4 complete!", "", null),
    };

    [Fact]
    public void The_shipped_levels_are_found_by_scene_and_results_scene_and_chain_on_in_order()
    {
        var levels = ShippedLevels.All;

        Assert.Equal(new[] { "Level1", "Level2", "GamePlay", "Playground" }, levels.Select(l => l.Scene));
        Assert.Equal(new[] { "Level1", "Level2", "GamePlay" }, levels.Timed.Select(l => l.Scene));
        Assert.Equal(new[] { "Level1", "Level2", "GamePlay" }, levels.Scored.Select(l => l.Scene));
        Assert.Same(ShippedLevels.Level2, levels.Find("Level2"));
        Assert.Same(ShippedLevels.GamePlay, levels.WithResults("YouWin"));
        Assert.Null(levels.Find("MainMenu"));
        Assert.Same(ShippedLevels.GamePlay, levels.NextOf(ShippedLevels.Level2));
        Assert.Null(levels.NextOf(ShippedLevels.GamePlay));
        // A level's unlock key is the completion key of the level that leads on to it: Level2
        // waits for Level1Completed. Level1 and Playground follow no level, so theirs is null.
        Assert.Equal(new string?[] { null, "Level1Completed", "Level2Completed", null }, levels.Select(levels.UnlockKey));
    }

    [Fact]
    public void The_shipped_levels_keep_the_keys_stored_files_hold()
    {
        Assert.Equal(new[] { "MinuteLevel1", "SecondLevel1", "Level1Completed", "PowerLevel1", "HighScoreLevel1", "HighScore2Level1" },
            ShippedLevels.Level1.Keys!.All());
        Assert.Equal(new[] { "MinuteLevel2", "SecondLevel2", "Level2Completed", "PowerLevel2", "HighScoreLevel2", "HighScore2Level2" },
            ShippedLevels.Level2.Keys!.All());
        // Five keys instead of six, since GamePlay has no completion key and All leaves a null one
        // out. Best times and power are stored under these exact strings, so a renamed key would
        // no longer find them.
        Assert.Equal(new[] { "Minute", "Second", "PowerLevel3", "HighScore", "HighScore2" }, ShippedLevels.GamePlay.Keys!.All());
        Assert.Null(ShippedLevels.Playground.Keys);
    }

    [Fact]
    public void A_level_added_comes_last_open_from_the_start_and_leaves_the_shipped_list_as_it_was()
    {
        // Listed puts the level on the board without making it count for the score, hence OnBoard
        // has it and Scored does not.
        var levels = ShippedLevels.All.With(Fourth with { Board = BoardPlace.Listed });

        Assert.Equal("Level4", levels[^1].Scene);
        Assert.Null(levels.UnlockKey(levels[^1]));
        Assert.Equal(new[] { "Level1", "Level2", "GamePlay" }, levels.Scored.Select(l => l.Scene));
        Assert.Equal(new[] { "Level1", "Level2", "GamePlay", "Level4" }, levels.OnBoard.Select(l => l.Scene));
        Assert.Equal(4, ShippedLevels.All.Count);
    }

    public static TheoryData<string, string> Broken => new()
    {
        { "scene taken", "scene Level1 is used twice" },
        { "results taken", "scene YouWin is used twice" },
        { "key taken", "level Level4's key HighScore is another level's too" },
        { "next unknown", "level Level4 leads on to Level9, which is no level with a well" },
        { "next without caption", "level Level4's results page needs a next caption exactly when a level follows" },
        { "clock without keys", "level Level4 needs keys exactly when it has a clock" },
        { "playground with a clock", "level Level4 is a playground, which has no clock" },
        { "no map", "level Level4 needs a map" },
        { "countdown of 0", "level Level4's countdown must be above 0 s" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_level_that_cannot_be_played_is_refused_with_the_reason(string how, string reason)
    {
        // The unknown next level is given a caption too, otherwise the case would also break the
        // caption rule and the reason could be the wrong one.
        var level = how switch
        {
            "scene taken" => Fourth with { Scene = "Level1" },
            "results taken" => Fourth with { ResultsScene = "YouWin" },
            "key taken" => Fourth with { Keys = Fourth.Keys! with { BestMinute = "HighScore" } },
            "next unknown" => Fourth with { Next = "Level9", Results = Fourth.Results! with { NextCaption = "Level 9" } },
            "next without caption" => Fourth with { Next = "Level1" },
            "clock without keys" => Fourth with { Keys = null },
            "playground with a clock" => Fourth with { Kind = LevelKind.Playground },
            "no map" => Fourth with { Map = " " },
            "countdown of 0" => Fourth with { Countdown = 0f },
            _ => throw new ArgumentException(how),
        };

        var refused = Assert.Throws<ArgumentException>(() => ShippedLevels.All.With(level));

        // Only the start is compared, because ArgumentException adds the parameter's name to
        // Message when it is given one.
        Assert.StartsWith(reason, refused.Message);
    }
}
