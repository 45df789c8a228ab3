/*
 * Checks the rules behind the menu's operations: lives, coins, ad pacing, the action counter,
 * level unlocking, sound and progress reset. Most tests seed the stored preferences while the menu
 * starts, call an operation by name and read back the store, the flags or the widgets. What an
 * operation writes is there as soon as the call returns, while scene loads and refreshed widgets
 * are checked only after a stepped frame. Two tests go another way: one walks the focus and
 * presses Enter to cover real input, the other changes a player option.
 */
using Wellbound.Achievements;
using Wellbound.Controls;
using Wellbound.Level;
using Wellbound.Menus;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Input;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Menus;

public class MainMenuControllerTests
{
    /// <summary>
    /// What counts is whether the key exists, not its value: a stored 0 stays 0, and only a null
    /// row, which leaves the key unset, ends with 2.
    /// </summary>
    [Theory]
    [InlineData("PlayGame", "Level1", null, 2f)]
    [InlineData("PlayGame", "Level1", 0f, 0f)]
    [InlineData("PlayGameLevel2", "Level2", null, 2f)]
    [InlineData("PlayGameLevel2", "Level2", 5f, 5f)]
    [InlineData("PlayGameLevel3", "GamePlay", null, 2f)]
    [InlineData("PlayGameLevel3", "GamePlay", 1f, 1f)]
    public void Starting_a_level_gives_two_lives_only_to_a_store_without_any(string operation, string scene, float? stored, float expected)
    {
        var menu = MenuHost.Start(prefs =>
        {
            if (stored is { } lives) prefs.SetFloat(PrefKeys.PlayerCount, lives);
        });

        menu.Call(operation);

        Assert.Equal(expected, menu.Prefs.GetFloat(PrefKeys.PlayerCount));
        // The lives are in the store as soon as the call returns, but the scene changes only with
        // the next frame.
        menu.Host.Step(1);
        Assert.Equal(scene, menu.World.Scenes.Current);
    }

    /// <summary>
    /// No frame is stepped, so everything checked here happens inside the call while the menu is
    /// still the current scene.
    /// </summary>
    [Fact]
    public void Starting_a_level_clears_the_death_flag_and_the_panel_flag_before_the_load_takes_effect()
    {
        var menu = MenuHost.Start(prefs => prefs.SetInt(PrefKeys.RateCount, 9));
        // Raises ABOpen, so that its being false later means something. It is also a counted
        // action: RateCount goes 9 to 10 here and to 11 with PlayGame.
        menu.Call(nameof(MainMenuController.OpenHelp));
        ClassWideFlags.Of(menu.World).IsPlayerDead = true;

        menu.Call(nameof(MainMenuController.PlayGame));

        Assert.False(ClassWideFlags.Of(menu.World).IsPlayerDead);
        Assert.False(ClassWideFlags.Of(menu.World).ABOpen);
        Assert.Equal("MainMenu", menu.World.Scenes.Current);
        Assert.Equal(11, menu.Prefs.GetInt(PrefKeys.RateCount));
    }

    /// <summary>
    /// Both counters start one step short of their limit, so a single operation makes both ads due
    /// and the order of the requests can be compared.
    /// </summary>
    [Theory]
    [InlineData("PlayGame", new[] { AdService.RewardedVideoPlacement, AdService.VideoPlacement })]
    [InlineData("PlayGameLevel2", new[] { AdService.RewardedVideoPlacement, AdService.VideoPlacement })]
    [InlineData("PlayGameLevel3", new[] { AdService.VideoPlacement, AdService.RewardedVideoPlacement })]
    // The interstitial whose turn comes as HELP opens waits for the panel to close.
    [InlineData("OpenHelp", new[] { AdService.RewardedVideoPlacement })]
    public void A_paced_pair_asks_for_the_rewarded_video_first_except_on_the_way_to_level_3(string operation, string[] order)
    {
        var menu = MenuHost.Start(prefs =>
        {
            prefs.SetInt(PrefKeys.AdCount, 3);
            prefs.SetInt(PrefKeys.RewardedAdCount, 4);
        });
        menu.World.Ads.SetReady(AdService.VideoPlacement, true);
        menu.World.Ads.SetReady(AdService.RewardedVideoPlacement, true);

        menu.Call(operation);

        Assert.Equal(order, menu.World.Ads.Shows.Select(s => s.Placement));
        // Both counters restart at 0 even for OpenHelp, whose interstitial is only held back:
        // coming due resets the count, not being shown.
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.AdCount));
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.RewardedAdCount));
    }

    /// <summary>
    /// Follows one interstitial from coming due to being shown. AdCount starts at 2, opening help
    /// makes it 3, the wheel leaves it there, and the next page button brings it due and back to 0.
    /// </summary>
    [Fact]
    public void An_interstitial_due_while_a_panel_is_open_comes_once_it_closes_and_a_wheel_turn_paces_nothing()
    {
        var menu = MenuHost.Start(prefs =>
        {
            // The rewarded count starts at 0 so that two paced presses cannot bring that ad due as
            // well and mix with the interstitial.
            prefs.SetInt(PrefKeys.AdCount, 2);
            prefs.SetInt(PrefKeys.RewardedAdCount, 0);
        });
        menu.World.Ads.SetReady(AdService.VideoPlacement, true);
        FocusWalk.To(menu.Host, "HelpButton");
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.Equal(3, menu.Prefs.GetInt(PrefKeys.AdCount));

        // The wheel turns the same page a button would, but must not move the ad counter.
        menu.Host.Input.Wheel(-1f);
        menu.Host.Step(2);
        Assert.True(menu.Shown("HelpPanel2"));
        Assert.Equal(3, menu.Prefs.GetInt(PrefKeys.AdCount));

        FocusWalk.To(menu.Host, "Help2NextButton");
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.True(menu.Shown("HelpPanel3"));
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.AdCount));
        // Half a second with the panel still open: the due ad has to wait however long the player
        // reads.
        menu.Host.Step(30);
        Assert.Null(menu.World.Ads.CurrentCard);

        FocusWalk.To(menu.Host, "Help3CloseButton");
        FocusWalk.Tap(menu.Host, Key.Enter);
        // Closing the panel is what releases the ad, which must be up within two frames.
        menu.Host.Step(2);
        Assert.Equal(AdService.VideoPlacement, menu.World.Ads.CurrentCard);
    }

    [Fact]
    public void Turning_ads_off_takes_the_banner_away_at_once()
    {
        var menu = MenuHost.Start();
        menu.World.Ads.SetReady(AdService.BannerAdPlacement, true);
        menu.World.Ads.ShowBanner(AdService.BannerAdPlacement);
        menu.Host.Step(1);
        // Makes sure the banner really was up, otherwise the last check would pass without the
        // option doing anything.
        Assert.True(menu.World.Ads.BannerVisible);

        // The `with` copy changes the ads mode alone and leaves the other options as they were.
        PlayerOptions.In(menu.World).Change(o => o with { Ads = AdModes.Off });
        menu.Host.Step(1);

        Assert.False(menu.World.Ads.BannerVisible);
    }

    /// <summary>
    /// The button is judged by what is left after paying: 199 coins leave 99 and switch it off, 250
    /// leave 150 and keep it on. With 99 nothing is bought and neither coins, lives nor achievement
    /// progress move.
    /// </summary>
    [Theory]
    [InlineData(99, 99, 0f, false, 0f)]
    [InlineData(100, 0, 1f, false, 1f)]
    [InlineData(199, 99, 1f, false, 1f)]
    [InlineData(250, 150, 1f, true, 1f)]
    public void Buying_a_life_costs_100_coins_and_keeps_the_button_only_while_another_is_affordable(
        int coins, int coinsAfter, float livesAdded, bool stillInteractable, float insuranceProgress)
    {
        var menu = MenuHost.Start(prefs =>
        {
            prefs.SetInt(PrefKeys.CoinCount, coins);
            prefs.SetFloat(PrefKeys.PlayerCount, 2f);
        });

        // Called by name instead of clicked, so the row with 99 coins tests the operation's own
        // check and not just the disabled button.
        menu.Call(nameof(MainMenuController.GetHealth));

        Assert.Equal(coinsAfter, menu.Prefs.GetInt(PrefKeys.CoinCount));
        Assert.Equal(2f + livesAdded, menu.Prefs.GetFloat(PrefKeys.PlayerCount));
        Assert.Equal(stillInteractable, menu.Menu.GetHealthButton!.Interactable);
        var registry = menu.World.Instance<AchievementManager>()!;
        // Progress is kept by position in the registry, so the key has to be turned into an index
        // first.
        Assert.Equal(insuranceProgress, registry.States[registry.FindAchievementIndex(MainMenuController.InsuranceAchievement)].Progress);
    }

    /// <summary>
    /// Two presses pay 2 × 20 = 40 coins, and two videos must have been shown for them. CanGetCoin
    /// is down again afterwards, so one video cannot pay twice.
    /// </summary>
    [Fact]
    public void Each_press_that_finds_a_rewarded_video_ready_earns_20_coins()
    {
        var menu = MenuHost.Start();
        menu.World.Ads.SetReady(AdService.RewardedVideoPlacement, true);

        menu.Call(nameof(MainMenuController.GetCoin));
        menu.Call(nameof(MainMenuController.GetCoin));

        Assert.Equal(40, menu.Prefs.GetInt(PrefKeys.CoinCount));
        Assert.False(ClassWideFlags.Of(menu.World).CanGetCoin);
        Assert.Equal("", menu.Menu.VideoNotReadyText!.Text);
        Assert.Equal(2, menu.World.Ads.Shows.Count(s => s.Placement == AdService.RewardedVideoPlacement && s.Shown));
        // The store already holds 40; the counter on screen is read one frame later.
        menu.Host.Step(1);
        Assert.Equal("40", menu.Menu.CoinText!.Text);
    }

    /// <summary>
    /// At 60 frames a second half a second is 30 frames. The text must still stand after 29 and be
    /// gone after 31, which leaves one frame of slack for how the wait is rounded.
    /// </summary>
    [Fact]
    public void Without_a_ready_video_the_press_earns_nothing_and_says_so_for_half_a_second()
    {
        var menu = MenuHost.Start();

        menu.Call(nameof(MainMenuController.GetCoin));

        var message = menu.Menu.VideoNotReadyText!;
        Assert.Equal("Video Not Ready", message.Text);
        // The key must be absent, not 0: a press without a video writes nothing to the coin store.
        Assert.False(menu.Prefs.HasKey(PrefKeys.CoinCount));
        Assert.False(ClassWideFlags.Of(menu.World).CanGetCoin);
        menu.Host.Step(29);
        Assert.Equal("Video Not Ready", message.Text);
        menu.Host.Step(2);
        Assert.Equal("", message.Text);
    }

    /// <summary>
    /// Messages share one text and each press starts its own wait. The second press comes at frame
    /// 18, yet the first wait ends around frame 30 and clears the text, so it is empty at frame 31
    /// instead of lasting until about 48.
    /// </summary>
    [Fact]
    public void Overlapping_messages_are_cleared_by_the_first_to_finish()
    {
        var menu = MenuHost.Start();
        var message = menu.Menu.VideoNotReadyText!;

        menu.Call(nameof(MainMenuController.GetCoin));
        menu.Host.Step(18);
        menu.Call(nameof(MainMenuController.GetCoin));
        menu.Host.Step(13);

        Assert.Equal("", message.Text);
    }

    /// <summary>
    /// The rows fall into three groups: actions that count and pace ads, help page turns that only
    /// pace ads, and operations that do neither. A new operation needs a row in the group it
    /// belongs to.
    /// </summary>
    [Theory]
    [InlineData("PlayGame", true, true)]
    [InlineData("PlayGameLevel2", true, true)]
    [InlineData("PlayGameLevel3", true, true)]
    [InlineData("OpenHelp", true, true)]
    [InlineData("OpenSetting", true, true)]
    [InlineData("OpenCredit", true, true)]
    [InlineData("SoundOff", true, true)]
    [InlineData("SoundOn", true, true)]
    [InlineData("OpenHighScorePanel", true, true)]
    [InlineData("LeaderBoard", true, true)]
    [InlineData("OpenHelp2", false, true)]
    [InlineData("OpenHelp3", false, true)]
    [InlineData("OpenHelp1From2", false, true)]
    [InlineData("OpenHelp2From3", false, true)]
    [InlineData("OpenAudio", false, false)]
    [InlineData("MainMenuOpen", false, false)]
    [InlineData("MainMenuOpenByLeaderBoard", false, false)]
    [InlineData("GetCoin", false, false)]
    [InlineData("GetHealth", false, false)]
    [InlineData("Use100Coin", false, false)]
    [InlineData("IncreasePlayerCount", false, false)]
    public void Only_ten_operations_count_a_menu_action_and_only_those_and_the_page_turns_pace_ads(string operation, bool counted, bool paced)
    {
        var menu = MenuHost.Start(prefs => prefs.SetInt(PrefKeys.RateCount, 5));

        menu.Call(operation);

        Assert.Equal(counted ? 6 : 5, menu.Prefs.GetInt(PrefKeys.RateCount));
        // The ad counters are not seeded, so the mere presence of their keys shows that the
        // operation paced ads.
        Assert.Equal(paced, menu.Prefs.HasKey(PrefKeys.AdCount));
        Assert.Equal(paced, menu.Prefs.HasKey(PrefKeys.RewardedAdCount));
    }

    /// <summary>
    /// The sound switch is used because it is counted and stays in the menu. Five rounds of off and
    /// on make ten actions, and the counter must hold 10 without being reset on the way.
    /// </summary>
    [Fact]
    public void The_tenth_counted_action_on_a_fresh_counter_leaves_ten()
    {
        var menu = MenuHost.Start();

        for (var i = 0; i < 5; i++)
        {
            menu.Call(nameof(MainMenuController.SoundOff));
            menu.Call(nameof(MainMenuController.SoundOn));
        }

        Assert.Equal(10, menu.Prefs.GetInt(PrefKeys.RateCount));
    }

    /// <summary>
    /// Values other than 1, such as 2 or -1, keep the button locked, so the stored int is compared
    /// for equality and not treated as "non-zero".
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_level_button_unlocks_only_when_the_level_before_is_stored_as_exactly_1(int completed, bool unlocked)
    {
        var menu = MenuHost.Start(prefs =>
        {
            prefs.SetInt(PrefKeys.Level1Completed, completed);
            prefs.SetInt(PrefKeys.Level2Completed, completed);
        });

        Assert.Equal(unlocked, menu.Menu.PlayLevel2Button!.Interactable);
        Assert.Equal(unlocked, menu.Menu.PlayLevel3Button!.Interactable);

        // Changed while the menu runs: one frame later level 3 is open, so the lock is not decided
        // at load alone. Level 2 keeps its state because it looks only at Level1Completed.
        menu.Prefs.SetInt(PrefKeys.Level2Completed, 1);
        menu.Host.Step(1);
        Assert.True(menu.Menu.PlayLevel3Button.Interactable);
        Assert.Equal(unlocked, menu.Menu.PlayLevel2Button.Interactable);
    }

    /// <summary>
    /// Null leaves the key unset and must read as 0. Lives are stored as a float but shown without
    /// decimals, so 2f gives "Health : 2".
    /// </summary>
    [Theory]
    [InlineData(null, null, "0", "Health : 0")]
    [InlineData(120, 2f, "120", "Health : 2")]
    [InlineData(5, 11f, "5", "Health : 11")]
    public void The_counters_show_the_stored_coins_and_lives(int? coins, float? lives, string coinText, string healthText)
    {
        var menu = MenuHost.Start(prefs =>
        {
            if (coins is { } c) prefs.SetInt(PrefKeys.CoinCount, c);
            if (lives is { } l) prefs.SetFloat(PrefKeys.PlayerCount, l);
        });

        Assert.Equal(coinText, menu.Menu.CoinText!.Text);
        Assert.Equal(healthText, menu.Menu.HealthText!.Text);
    }

    /// <summary>
    /// The pause belongs to the audio output and outlives the scene, while the two switch buttons
    /// belong to the scene and return to their authored state on a reload.
    /// </summary>
    [Fact]
    public void The_sound_switch_pauses_all_output_until_switched_back_and_a_reload_shows_the_authored_switch()
    {
        var menu = MenuHost.Start();
        menu.Call(nameof(MainMenuController.OpenAudio));

        menu.Call(nameof(MainMenuController.SoundOff));
        Assert.True(menu.World.Audio.PauseAll);
        Assert.True(menu.Shown("SoundOffButton"));
        Assert.False(menu.Shown("SoundOnButton"));

        menu.Call(nameof(MainMenuController.MainMenuOpen));
        menu.Host.Step(1);
        Assert.True(menu.World.Audio.PauseAll);
        // ActiveSelf is read instead of Shown because the sound panel is closed again after the
        // reload, which would hide both buttons whatever their own state.
        Assert.False(menu.Object("SoundOffButton").ActiveSelf);
        Assert.True(menu.Object("SoundOnButton").ActiveSelf);

        menu.Call(nameof(MainMenuController.OpenAudio));
        menu.Call(nameof(MainMenuController.SoundOn));
        Assert.False(menu.World.Audio.PauseAll);
        Assert.False(menu.Shown("SoundOffButton"));
        Assert.True(menu.Shown("SoundOnButton"));
    }

    /// <summary>
    /// Ints, floats and a string are seeded so that the erasing is tested across value types, with
    /// one achievement state that has to survive.
    /// </summary>
    [Fact]
    public void Reset_erases_every_key_but_the_achievements_and_the_menu_shows_a_first_run()
    {
        var menu = MenuHost.Start(prefs =>
        {
            prefs.SetInt(PrefKeys.CoinCount, 300);
            prefs.SetFloat(PrefKeys.PlayerCount, 4f);
            prefs.SetInt(PrefKeys.Level1Completed, 1);
            prefs.SetInt(PrefKeys.Level2Completed, 1);
            prefs.SetFloat(PrefKeys.HighScoreLevel1, 2f);
            prefs.SetString(PrefKeys.PlayerName, "Ram1234");
            prefs.SetInt(PrefKeys.StateAchieved(0), 1);
        });
        // Level 3 must be open first, otherwise finding it locked after the reset would prove
        // nothing.
        Assert.True(menu.Menu.PlayLevel3Button!.Interactable);

        menu.Call(nameof(MainMenuController.ResetProgress));
        menu.Host.Step(1);

        ProgressLeft.OnlyAchievementStates(menu.Host.World);
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.CoinCount));
        Assert.Equal("0", menu.Menu.CoinText!.Text);
        Assert.Equal("Health : 0", menu.Menu.HealthText!.Text);
        Assert.False(menu.Menu.PlayLevel2Button!.Interactable);
        Assert.False(menu.Menu.PlayLevel3Button.Interactable);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void Buy_a_life_can_be_pressed_on_each_load_of_the_menu_only_with_100_coins(int coins, bool interactable)
    {
        var menu = MenuHost.Start(prefs => prefs.SetInt(PrefKeys.CoinCount, coins));
        Assert.Equal(interactable, menu.Menu.GetHealthButton!.Interactable);

        // The second load checks that the button is set from the coins each time the menu comes
        // up, not just at the first start. The button is fetched anew afterwards, since a reload
        // destroys the old scene's objects.
        menu.World.Scenes.Load("MainMenu");
        menu.Host.Step(2);

        Assert.Equal(interactable, menu.Menu.GetHealthButton!.Interactable);
    }
}
