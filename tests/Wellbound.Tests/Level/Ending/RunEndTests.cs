/*
 * Plays levels in a GameHost, ends the run by a danger, a fall or water, and checks the scene,
 * flags, stored preferences and texts that follow. Kill is the shared way to die: it empties the
 * lives and puts a danger on the player, after which the host is stepped until the menu or a
 * restarted level appears. AfterADeathIn goes on from there to a menu with its card up, ready for
 * a button press. Time is counted in steps, sixty to the second.
 */
using System.Numerics;
using Wellbound.Controls;
using Wellbound.FallingItems;
using Wellbound.Level;
using Wellbound.Level.Ending;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Ui;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Level.Ending;

/// <summary>
/// How a run ends on the shipped levels: a death says so over the level and on the menu's card, whose PLAY
/// AGAIN is focused and starts the level as its own button does; a level always starts with a living
/// player; a player killed over the well does not finish.
/// </summary>
public class RunEndTests
{

    /// <summary>
    /// Scene name and the name the card shows; the GamePlay scene reads as Level 3.
    /// </summary>
    public static TheoryData<string, string> Names => new()
    {
        { "Level1", "Level 1" },
        { "Level2", "Level 2" },
        { "GamePlay", "Level 3" },
    };

    public static TheoryData<string, string> Buttons => new()
    {
        { "Level1", "PlayLevel1Button" },
        { "Level2", "PlayLevel2Button" },
        { "GamePlay", "PlayLevel3Button" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_death_says_why_over_the_level_and_on_the_menu_card_whose_play_again_is_one_key_away(string level, string name)
    {
        var host = Host();
        host.Load(level);
        host.Step(2);
        // With the two steps before and the three inside Kill this makes 125, about 2.08 s, which
        // the card shows as 0:02.
        host.Step(120);
        Kill(host);
        Assert.True(ClassWideFlags.Of(host.World).IsPlayerDead);
        Assert.Equal("Out of lives", LineText(host));

        Assert.True(host.StepUntil(() => host.World.Scenes.Current == "MainMenu", 200));
        host.Step(1);
        Assert.Equal($"{name}: out of lives at 0:02", Text(host, RunEndCard.TextName));
        // The cast gives null when something other than a button has the focus, and the comparison
        // then fails.
        Assert.Equal(RunEndCard.PlayAgainButton, (host.World.Ui.Focused as ButtonWidget)?.Object.Name);

        // Enter is tapped with no key to move the focus first, so the level starts only if PLAY
        // AGAIN already had it.
        host.Input.Tap(Key.Enter);
        host.Step(2);
        Assert.Equal(level, host.World.Scenes.Current);
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Play_again_starts_the_level_exactly_as_its_level_button_does(string level, string button)
    {
        // Two hosts go through the same death, so the two ways of starting can be compared from
        // equal states.
        var again = AfterADeathIn(level);
        again.Press(RunEndCard.PlayAgainButton);
        var byButton = AfterADeathIn(level);
        // The card is closed and seen to be gone before the level's own button is pressed.
        byButton.Press(RunEndCard.CloseButtonName);
        Assert.Null(byButton.World.Find(RunEndCard.PanelName));
        byButton.Press(button);

        Assert.Equal(level, again.World.Scenes.Current);
        Assert.Equal(level, byButton.World.Scenes.Current);
        Assert.False(ClassWideFlags.Of(again.World).IsPlayerDead);
        // Starting a level may change these counters, so both ways must leave them alike.
        foreach (var key in new[] { PrefKeys.PlayerCount, PrefKeys.AdCount, PrefKeys.RewardedAdCount, PrefKeys.RateCount })
            Assert.Equal(Stored(byButton, key), Stored(again, key));
    }

    [Fact]
    public void The_card_shows_once_and_a_loss_zone_reads_as_a_fall()
    {
        var host = Host();
        host.Load("Level1");
        // Ninety steps are 1.5 s, shown as 0:01 because the fraction is dropped.
        host.Step(90);
        // The menu is expected as soon as Warp returns, with no further steps.
        host.Warp(6f, 0.5f);
        Assert.Equal("MainMenu", host.World.Scenes.Current);
        Assert.Equal("Level 1: fell at 0:01", Text(host, RunEndCard.TextName));

        // Loading the menu a second time, with no new death between, must not bring the card back.
        host.Load("MainMenu");
        host.Step(2);
        Assert.Null(host.World.Find(RunEndCard.PanelName));
    }

    [Fact]
    public void A_players_own_level_gets_the_card_over_my_levels_and_play_again_starts_it_as_its_row_does()
    {
        var host = new GameHost(new WorldOptions { Font = GameContent.Font }, WellboundGame.RegisterScenes);
        // The player's column, the third, has water directly beneath it, so the run ends with no
        // input and within the first second.
        var level = Tests.MyLevels.MyLevelMaps.Level("legend\n'#' Ground\n'P' Player\n'W' Well\n'~' Water\nmap\n..P...W\n##~####\n#######\nend\n", "pond.txt");
        Tests.MyLevels.MyLevelMaps.Play(host, level);
        Assert.True(host.StepUntil(() => host.World.Scenes.Current == "MainMenu", 400));
        host.Step(2);

        // The search also finds hidden objects, so finding the panel is not enough: it must be
        // active as well.
        Assert.True(host.World.FindIncludingHidden(MyLevelsLayout.PanelName)!.ActiveInHierarchy);
        Assert.Equal($"{level.Description.Name}: in the water at 0:00", Text(host, RunEndCard.TextName));
        host.Press(RunEndCard.PlayAgainButton);
        Assert.Equal(MyLevelScene.Name, host.World.Scenes.Current);
    }

    [Theory]
    [InlineData("Level1")]
    [InlineData("Level2")]
    [InlineData("GamePlay")]
    public void A_level_starts_with_a_living_player_however_it_is_reached(string level)
    {
        var host = Host();
        // Stands for a flag left over from an earlier death; loading the level has to clear it.
        ClassWideFlags.Of(host.World).IsPlayerDead = true;
        host.Load(level);
        Assert.False(ClassWideFlags.Of(host.World).IsPlayerDead);
        AssertThePlayerWalks(host);
    }

    [Fact]
    public void Dying_as_the_countdown_runs_out_restarts_the_falling_items_level_with_a_living_player()
    {
        var host = Host();
        host.Load("GamePlay");
        host.Step(2);
        // Half a second is left, so the countdown runs out while the death is still playing.
        host.World.FindComponent<SpawnItemsScript>()!.StartTime = 0.5f;
        Kill(host);
        // The old spawner was set to 0.5, so a StartTime above 1 belongs to a freshly loaded
        // level. The pattern also copes with finding no spawner.
        Assert.True(host.StepUntil(() => host.World.FindComponent<SpawnItemsScript>() is { StartTime: > 1f }, 120));

        Assert.Equal("GamePlay", host.World.Scenes.Current);
        Assert.False(ClassWideFlags.Of(host.World).IsPlayerDead);
        AssertThePlayerWalks(host);
    }

    // Not frozen: half a second after the level settles, the stick moves the player.
    private static void AssertThePlayerWalks(GameHost host)
    {
        // Lets the player come to rest, so that the distance measured next comes from the stick.
        host.Step(30);
        var from = host.Player().Position.X;
        host.Input.Stick(1f);
        host.Step(30);
        Assert.True(host.Player().Position.X > from + 0.5f);
    }

    [Fact]
    public void A_player_killed_over_the_well_does_not_finish_the_level()
    {
        var host = Host();
        host.Load("Level1");
        host.Step(2);
        var well = host.World.Find("Well")!.Position;
        host.Warp(well.X, well.Y);
        // The player must be dead before Sit is held, or the level could be finished in the
        // ordinary way.
        Kill(host);
        host.Input.Hold("Sit");
        host.Step(30);

        Assert.Equal("Level1", host.World.Scenes.Current);
        // Waits for any scene other than Level1, so that a wrongly finished level is caught by the
        // next assertion instead of running out the steps.
        Assert.True(host.StepUntil(() => host.World.Scenes.Current != "Level1", 200));
        Assert.Equal("MainMenu", host.World.Scenes.Current);
        Assert.False(host.World.Prefs.HasKey(PrefKeys.Level1Completed));
    }

    private static GameHost Host()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        PlayerOptions.In(host.World).Change(o => o with { Hints = false });
        return host;
    }

    private static GameHost AfterADeathIn(string level)
    {
        var host = Host();
        // Both earlier levels count as completed, so each of the three is started from the same
        // progress.
        host.World.Prefs.SetInt(PrefKeys.Level1Completed, 1);
        host.World.Prefs.SetInt(PrefKeys.Level2Completed, 1);
        host.Load(level);
        host.Step(2);
        Kill(host);
        Assert.True(host.StepUntil(() => host.World.Scenes.Current == "MainMenu", 200));
        // Kill left the count at 0. With the key removed, Stored can tell whether the next start
        // writes it.
        host.World.Prefs.DeleteKey(PrefKeys.PlayerCount);
        host.Step(2);
        return host;
    }

    /// <summary>No lives left and a danger on the player's body.</summary>
    private static void Kill(GameHost host)
    {
        // With no lives left, the contact ends the run instead of costing a life.
        host.World.Prefs.SetFloat(PrefKeys.PlayerCount, 0f);
        var danger = host.World.CreateObject("Danger");
        danger.Tag = "Enemy";
        // The 0.3 box centred 0.4 up spans 0.25 to 0.55 above the player's position.
        danger.Position = host.Player().Position + new Vector3(0f, 0.4f, 0f);
        danger.Add(new BoxCollider { Size = new Vector2(0.3f, 0.3f), IsTrigger = true });
        // Gives the contact time to register; tests that check a clock time must count these three
        // steps.
        host.Step(3);
    }

    /// <summary>
    /// HasKey is part of the tuple so that a missing key differs from a stored zero.
    /// </summary>
    private static (bool, int, float) Stored(GameHost host, string key) =>
        (host.World.Prefs.HasKey(key), host.World.Prefs.GetInt(key), host.World.Prefs.GetFloat(key));

    private static string LineText(GameHost host) => Text(host, RunEndLine.Name + "Text");

    /// <summary>
    /// A missing object or text widget throws here, so a test also fails when the text was never
    /// put up.
    /// </summary>
    private static string Text(GameHost host, string name) => host.World.Find(name)!.Get<TextWidget>()!.Text;
}
