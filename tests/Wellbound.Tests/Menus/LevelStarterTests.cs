/*
 * Checks what a LevelStarter does when play is pressed: it grants lives on a first run, clears the
 * static death flag, counts a menu action, starts the ad counters and asks for the first level.
 * Menu builds a two-scene host with the ad manager and the starter, and the tests compare the
 * stored preferences before and after a frame.
 */
using Wellbound.Ads;
using Wellbound.Level;
using Wellbound.Menus;
using Wellbound.Platform.Hosting;
using Wellbound.Player;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Menus;

public class LevelStarterTests
{
    /// <summary>
    /// A stored 0 is kept, so the grant depends on the key being absent and not on the player
    /// having no lives.
    /// </summary>
    [Theory]
    [InlineData(null, 2f)]
    [InlineData(0f, 0f)]
    [InlineData(5f, 5f)]
    public void Starting_a_level_gives_two_lives_only_to_a_store_without_any(float? stored, float expected)
    {
        var (host, starter) = Menu();
        if (stored is { } s) host.World.Prefs.SetFloat(PrefKeys.PlayerCount, s);

        starter.PlayGame();

        Assert.Equal(expected, host.World.Prefs.GetFloat(PrefKeys.PlayerCount));
    }

    [Fact]
    public void Starting_a_level_clears_the_death_flag_loads_after_the_frame_paces_ads_and_counts_the_action()
    {
        var (host, starter) = Menu();
        PlayerDead.IsPlayerDead = true;
        host.World.Prefs.SetInt(PrefKeys.RateCount, 9);

        starter.PlayGame();

        Assert.False(PlayerDead.IsPlayerDead);
        // The load is only requested here; the scene changes during the next step.
        Assert.Equal("MainMenu", host.World.Scenes.Current);
        Assert.Equal(10, host.World.Prefs.GetInt(PrefKeys.RateCount));
        Assert.Equal(0, host.World.Prefs.GetInt(PrefKeys.AdCount));
        Assert.Equal(0, host.World.Prefs.GetInt(PrefKeys.RewardedAdCount));
        // A missing key also reads as 0, so only HasKey proves that the counters were written.
        Assert.True(host.World.Prefs.HasKey(PrefKeys.AdCount));
        Assert.True(host.World.Prefs.HasKey(PrefKeys.RewardedAdCount));
        host.Step(1);
        Assert.Equal("Level1", host.World.Scenes.Current);
    }

    [Fact]
    public void The_first_counted_action_stores_one()
    {
        var (host, starter) = Menu();
        starter.PlayGame();

        Assert.Equal(1, host.World.Prefs.GetInt(PrefKeys.RateCount));
    }

    private static (GameHost Host, LevelStarter Starter) Menu()
    {
        // The flag is static and would otherwise carry over from another test.
        PlayerDead.IsPlayerDead = false;
        var host = TestScene.Host(
            ("MainMenu", w =>
            {
                w.CreateObject("AdManager").Add(new AdManagerScript());
                w.CreateObject("MainMenu").Add(new LevelStarter());
            }),
            ("Level1", w => w.CreateObject("Level")));
        host.Step(1);
        return (host, host.World.Find("MainMenu")!.Get<LevelStarter>()!);
    }
}
