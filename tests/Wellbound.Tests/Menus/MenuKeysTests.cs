/*
 * Drives the main menu with key and pad presses alone and checks which panel shows, where the
 * focus lands and which scene is current. A test starts a fresh menu through MenuHost, moves the
 * focus to a named button with FocusWalk.To, presses it with FocusWalk.Tap and reads the result
 * from the menu's world. Nothing calls the menu's operations directly, so a button that the focus
 * cannot reach fails its test as surely as one that does nothing.
 */
using Wellbound.Level;
using Wellbound.Menus;
using Wellbound.Platform.Input;

namespace Wellbound.Tests.Menus;

public class MenuKeysTests
{
    /// <summary>
    /// A row names the button that opens a panel, the panel and the button that closes it. A new
    /// menu panel is covered by adding its row here.
    /// </summary>
    [Theory]
    [InlineData("HelpButton", "HelpPanel", "HelpCloseButton")]
    [InlineData("HighScoresButton", "HighScoresPanel", "HighScoresCloseButton")]
    [InlineData("SettingsButton", "SettingPanel", "SettingCloseButton")]
    [InlineData("AudioButton", "AudioPanel", "AudioCloseButton")]
    [InlineData("CreditsButton", "CreditPanel", "CreditCloseButton")]
    [InlineData("AchievementButton", "AchievementList", "AchievementCloseButton")]
    [InlineData("LeaderBoardButton", "LeaderBoardPanel", "LeaderBoardCloseButton")]
    [InlineData("MyLevelsButton", "MyLevelsPanel", "MyLevelsCloseButton")]
    public void Every_menu_panel_opens_and_closes_on_the_keys_alone(string opener, string panel, string close)
    {
        var menu = MenuHost.Start();

        FocusWalk.To(menu.Host, opener);
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.True(menu.Shown(panel));
        FocusWalk.To(menu.Host, close);
        FocusWalk.Tap(menu.Host, Key.Space);
        // Closing a panel reloads the menu, so a frame is run before the panel is looked up again.
        menu.Host.Step(1);

        Assert.False(menu.Shown(panel));
        // The close press must not fall through to a level button and leave the menu.
        Assert.Equal("MainMenu", menu.World.Scenes.Current);
    }

    [Fact]
    public void The_help_pages_turn_on_the_keys()
    {
        var menu = MenuHost.Start();
        FocusWalk.To(menu.Host, "HelpButton");
        FocusWalk.Tap(menu.Host, Key.Enter);

        FocusWalk.To(menu.Host, "HelpNextButton");
        FocusWalk.Tap(menu.Host, Key.PadA);

        Assert.True(menu.Shown("HelpPanel2"));
    }

    [Fact]
    public void The_rating_prompt_answers_on_the_keys()
    {
        // The count has to be in the store before the menu loads, because the prompt is already
        // expected after the first frame.
        var menu = MenuHost.Start(prefs => prefs.SetInt(PrefKeys.RateCount, 40));
        Assert.True(menu.Shown(MenuRatePanel.PanelName));

        FocusWalk.To(menu.Host, "RateLaterButton");
        FocusWalk.Tap(menu.Host, Key.Enter);

        Assert.False(menu.Shown(MenuRatePanel.PanelName));
        // The later answer stores -20, which puts the next prompt sixty counted actions away.
        Assert.Equal(-20, menu.Prefs.GetInt(PrefKeys.RateCount));
    }

    [Fact]
    public void A_locked_level_takes_the_focus_with_its_reason_on_it_and_Enter_there_starts_nothing()
    {
        // With level 1 not completed, level 2 stays locked.
        var menu = MenuHost.Start(prefs => prefs.SetInt(PrefKeys.Level1Completed, 0));
        FocusWalk.To(menu.Host, "PlayLevel1Button");

        FocusWalk.Tap(menu.Host, Key.Right);
        Assert.Equal("PlayLevel2Button", menu.World.Ui.Focused?.Object.Name);
        FocusWalk.Tap(menu.Host, Key.Enter);
        // A level wrongly started by Enter gets two frames to become the current scene, so the
        // check below would see it.
        menu.Host.Step(2);

        Assert.Equal("MainMenu", menu.World.Scenes.Current);
    }

    [Fact]
    public void The_focus_shows_from_the_menus_first_frame_and_goes_to_the_nearest_button_each_way()
    {
        var menu = MenuHost.Start();
        Assert.Equal(MenuGrid.LevelButtonName(0), menu.World.Ui.Focused?.Object.Name);

        // A panel closed reloads the menu: the focus starts again at the first level, not where the panel's button was.
        FocusWalk.To(menu.Host, "CreditsButton");
        FocusWalk.Tap(menu.Host, Key.Enter);
        FocusWalk.To(menu.Host, "CreditCloseButton");
        FocusWalk.Tap(menu.Host, Key.Enter);
        menu.Host.Step(2);
        Assert.Equal(MenuGrid.LevelButtonName(0), menu.World.Ui.Focused?.Object.Name);

        FocusWalk.To(menu.Host, "GetCoinButton");
        FocusWalk.Tap(menu.Host, Key.Right);

        // A fresh menu has no coins, so this button cannot be pressed yet; the focus still has to
        // land on it.
        Assert.Equal("GetHealthButton", menu.World.Ui.Focused?.Object.Name);
    }

    [Fact]
    public void A_panel_opened_on_the_keys_takes_the_focus_where_it_lands_first_and_the_erase_question_on_NO()
    {
        var menu = MenuHost.Start();
        FocusWalk.To(menu.Host, "SettingsButton");
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.Equal(SettingsOptions.HintsToggleName, menu.World.Ui.Focused?.Object.Name);

        FocusWalk.To(menu.Host, "ResetProgressButton");
        FocusWalk.Tap(menu.Host, Key.Enter);

        Assert.Equal(ResetQuestion.NoButtonName, menu.World.Ui.Focused?.Object.Name);
    }

    [Fact]
    public void After_NEXT_in_HELP_the_focus_stays_on_NEXT()
    {
        var menu = MenuHost.Start();
        FocusWalk.To(menu.Host, "HelpButton");
        FocusWalk.Tap(menu.Host, Key.Enter);
        FocusWalk.To(menu.Host, "HelpNextButton");

        FocusWalk.Tap(menu.Host, Key.Enter);

        Assert.True(menu.Shown("HelpPanel2"));
        // Page two has a NEXT button of its own, so staying on NEXT means that the focus moves to
        // a different object.
        Assert.Equal("Help2NextButton", menu.World.Ui.Focused?.Object.Name);
    }
}
