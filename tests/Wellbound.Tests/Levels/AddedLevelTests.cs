/*
 * Adds a fourth level to the shipped list and checks that the game treats it like the others. The
 * first test goes through one host from menu to level, well, results, back to the menu and into
 * the level again, so every stage relies on what the one before it saved. The second builds its
 * own level list to check the lock on the menu button. Fourth describes the level and writes its
 * map file, and the private helpers walk, click and read texts as a player would.
 */
using Wellbound.Level.Flow;
using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.Platform;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Player;
using Wellbound.Runs;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Levels;

/// <summary>
/// A level added to the game as a map and one entry, through the game's own list of levels, is played
/// from the menu to its well and kept as the shipped levels are: its results, its keys, its run, its ghost
/// and its line on the board.
/// </summary>
public sealed class AddedLevelTests : IDisposable
{
    /// <summary>
    /// The well stands ten columns to the right of the player on flat ground, a walk that the test
    /// expects to take between 1 and 5 seconds.
    /// </summary>
    private const string Map = """
        # A short walk to a well.
        legend
        '#' Ground
        'W' Well
        'C' Camera CameraSpeed=0.3
        'P' Player speed=200 RunSpeed=350 JumpPower=13 gravityScale=2.6

        map
        ...C..........
        .P.........W..
        ##############
        end
        """;

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Set by the test that stores prefs on disk, so that Dispose can shut that game down; it stays
    /// null in the other test, which gives no prefs path.
    /// </summary>
    private GameHost? _host;

    // The game's store is written out before its folder goes, else its writer may still be filling it.
    public void Dispose()
    {
        _host?.Shutdown();
        _folder.Dispose();
    }

    /// <summary>
    /// Each call writes the map file again before it returns the description. Next is left unset,
    /// and the results page is expected to show no next button for it.
    /// </summary>
    private LevelDescription Fourth() => new()
    {
        Scene = "Level4",
        Name = "Level 4",
        Map = WriteMap(),
        Keys = new LevelKeys("MinuteLevel4", "SecondLevel4", null, "PowerLevel4", "HighScoreLevel4", "HighScore2Level4"),
        ResultsScene = "YouWinLevel4",
        Results = new ResultsPage("Level 4 complete!", "A well of your own.", null),
        Board = BoardPlace.Listed,
    };

    private string WriteMap()
    {
        var path = _folder.File("level4.txt");
        File.WriteAllText(path, Map);
        return path;
    }

    [Fact]
    public void An_added_level_plays_from_the_menu_to_its_well_and_keeps_its_time_run_ghost_and_board_line_under_its_own_names()
    {
        var prefsPath = _folder.File("prefs.json");
        var host = _host = new GameHost(new WorldOptions { Seed = 1, PrefsPath = prefsPath }, scenes => WellboundGame.RegisterScenes(scenes, ShippedLevels.All.With(Fourth())));
        var prefs = host.World.Prefs;
        host.Load("MainMenu");
        host.Step(2);

        Click(host, "PlayLevel4Button");
        Assert.Equal("Level4", host.World.Scenes.Current);
        WalkIntoTheWell(host);

        Assert.Equal("YouWinLevel4", host.World.Scenes.Current);
        var results = host.World.FindComponent<WInScript>()!;
        var (minutes, seconds) = (prefs.GetFloat("MinuteLevel4"), prefs.GetFloat("SecondLevel4"));
        Assert.Equal(0f, minutes);
        Assert.InRange(seconds, 1f, 5f);
        // This is the first finish on record, so the best time must equal the time just made.
        Assert.Equal((minutes, seconds), (prefs.GetFloat("HighScoreLevel4"), prefs.GetFloat("HighScore2Level4")));
        Assert.Equal(new[] { "0", Text(seconds), "0", Text(seconds) },
            new[] { results.ScoreText!.Text, results.Score2Text!.Text, results.HighScoreText!.Text, results.HighScore2Text!.Text });
        Assert.True(prefs.HasKey("PowerLevel4"));
        Assert.Null(host.World.Find(ResultsLayout.NextButtonName));
        // None of the shipped levels' keys may appear, which would mean that the new level had
        // saved under another one's names.
        Assert.DoesNotContain(prefs.Keys, k => k is "MinuteLevel1" or "Minute" or "HighScore" or "HighScoreLevel1" or "Level1Completed");
        var run = File.ReadAllText(Path.Combine(_folder.Path, "runs", "Level4.run"));
        Assert.Contains("#! scene Level4\n", run);

        Click(host, ResultsLayout.MainMenuButtonName);
        Assert.Equal("MainMenu", host.World.Scenes.Current);
        var board = host.World.Instance<HighScoreManagerScript>()!;
        Assert.Equal(HighScoreManagerScript.TextPrefix + "0:" + Text(seconds), Shown(host, "HighScoreL4Text"));
        Assert.Equal("LEVEL 4", Shown(host, "LEVEL 4Label"));
        Assert.Equal(HighScoreManagerScript.NoTimeText, Shown(host, "HighScoreL1Text"));
        // The added level has its own line on the board but must not feed this overall score,
        // which stays at 0.
        Assert.Equal(0f, board.LeaderBoardHighSCore);

        Click(host, "PlayLevel4Button");
        Assert.Equal("Level4", host.World.Scenes.Current);
        // The ghost comes from the run saved by the first visit, so it can only be found on this
        // second one.
        var ghost = host.World.Find(BestRunGhost.ObjectName)?.Get<BestRunGhost>();
        Assert.NotNull(ghost);
        Assert.True(ghost.Track!.Count > 60);
        Assert.DoesNotContain(host.World.Log.Lines, l => l.Contains("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void An_added_level_that_follows_a_shipped_one_stays_locked_on_the_menu_until_that_one_is_completed()
    {
        var level = Fourth() with { Next = null };
        // The lock needs both halves: the level before names Level4 as its Next, and it has a
        // Completed key whose value the menu can read.
        var before = ShippedLevels.GamePlay with
        {
            Keys = ShippedLevels.GamePlay.Keys! with { Completed = "Level3Completed" },
            Next = "Level4",
            Results = ShippedLevels.GamePlay.Results! with { NextCaption = "Level 4" },
        };
        var levels = new GameLevels(new[] { ShippedLevels.Level1, ShippedLevels.Level2, before, level, ShippedLevels.Playground });
        var host = new GameHost(new WorldOptions { Seed = 1 }, scenes => WellboundGame.RegisterScenes(scenes, levels));
        host.Load("MainMenu");
        host.Step(2);

        var button = host.World.Find("PlayLevel4Button")!.Get<ButtonWidget>()!;
        Assert.False(button.Interactable);
        // The caption is the last text among the button's children; children without a text widget
        // give null and are passed over.
        Assert.Equal("after level 3", host.World.Find("PlayLevel4Button")!.Children.Select(c => c.Get<TextWidget>()?.Text).Last(t => t is not null));
        host.World.Prefs.SetInt("Level3Completed", 1);
        // One step is enough for the open menu to notice the new value; the scene is not loaded
        // again.
        host.Step(1);
        Assert.True(button.Interactable);
    }

    /// <summary>
    /// Walks right until the player is within 0.2 of the well's x, lets go of the stick and holds
    /// Sit until the scene changes. Sit is released before returning, because the same host later
    /// enters the level again. Both waits have a step limit, and their messages give the position
    /// where the player got stuck.
    /// </summary>
    private static void WalkIntoTheWell(GameHost host)
    {
        var well = host.World.Find(WellPiece.Name)!.Position.X;
        var player = host.World.FindWithTag("Player")!;
        host.Input.Stick(1f);
        Assert.True(host.StepUntil(() => player.Position.X >= well - 0.2f, 600), $"the player stopped at x {player.Position.X}");
        host.Input.Stick(0f);
        host.Input.Hold("Sit");
        Assert.True(host.StepUntil(() => host.World.Scenes.Current != "Level4", 120), $"no completion with the player at x {player.Position.X}, the well at {well}");
        host.Input.Release("Sit");
        host.Step(2);
    }

    /// <summary>
    /// Fails at once if the button is not on screen; the three steps let the click and a scene load
    /// it causes take effect.
    /// </summary>
    private static void Click(GameHost host, string button)
    {
        Assert.True(host.World.Ui.TryGetCenter(button, out var centre), $"no {button} on screen");
        host.Input.Click(centre.X, centre.Y);
        host.Step(3);
    }

    /// <summary>
    /// Hidden objects are searched too, so a board line can be read without opening the board.
    /// </summary>
    private static string Shown(GameHost host, string name) => host.World.FindIncludingHidden(name)!.Get<TextWidget>()!.Text;

    private static string Text(float value) => TextFormat.Float(value);
}
