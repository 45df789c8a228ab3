/*
 * Checks which menu objects are on screen as panels open, turn and close, and which shared flag
 * follows them. ABOpen marks an open panel and IsOpen an open achievement list; both hang on the
 * world, not on the scene. Most panels close by reloading the menu, which takes effect a frame
 * later, while the leaderboard closes at once. The last test lays achievement notifications and
 * the ad banner against each panel's close button.
 */
using Wellbound.Achievements;
using Wellbound.Menus;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Ui;

namespace Wellbound.Tests.Menus;

public class MainMenuPanelTests
{
    /// <summary>
    /// The sound panel is the exception: it hides the figure like the others but leaves ABOpen
    /// down, and the achievement button stays visible beside it.
    /// </summary>
    [Theory]
    [InlineData("OpenHelp", "HelpPanel", true)]
    [InlineData("OpenSetting", "SettingPanel", true)]
    [InlineData("OpenCredit", "CreditPanel", true)]
    [InlineData("OpenHighScorePanel", "HighScoresPanel", true)]
    [InlineData("LeaderBoard", "LeaderBoardPanel", true)]
    [InlineData("OpenAudio", "AudioPanel", false)]
    public void Opening_a_panel_shows_it_hides_the_figure_and_raises_the_panel_flag_except_for_sound(string operation, string panel, bool raisesFlag)
    {
        var menu = MenuHost.Start();
        // Both start states are checked so that the later ones are known to be changes made by the
        // operation.
        Assert.False(menu.Shown(panel));
        Assert.True(menu.Shown(MenuBackdrop.MenuPlayerName));

        menu.Call(operation);
        menu.Host.Step(1);

        Assert.True(menu.Shown(panel));
        Assert.False(menu.Shown(MenuBackdrop.MenuPlayerName));
        Assert.Equal(raisesFlag, ClassWideFlags.Of(menu.World).ABOpen);
    }

    [Fact]
    public void The_leaderboard_screen_object_opens_and_closes_with_its_panel()
    {
        var menu = MenuHost.Start();

        menu.Call(nameof(MainMenuController.LeaderBoard));
        Assert.True(menu.Shown(MenuBoardPanels.LeaderBoardControllerName));

        // Checked without stepping a frame: this way back hides the panel and its screen object
        // directly and does not wait for a reload.
        menu.Call(nameof(MainMenuController.MainMenuOpenByLeaderBoard));
        Assert.False(menu.Shown("LeaderBoardPanel"));
        Assert.False(menu.Shown(MenuBoardPanels.LeaderBoardControllerName));
        Assert.False(ClassWideFlags.Of(menu.World).ABOpen);
    }

    [Fact]
    public void Help_pages_turn_forward_and_back_one_at_a_time()
    {
        var menu = MenuHost.Start();
        string[] pages = { "HelpPanel", "HelpPanel2", "HelpPanel3" };
        (string Operation, int Page)[] steps =
        {
            ("OpenHelp", 0), ("OpenHelp2", 1), ("OpenHelp3", 2), ("OpenHelp2From3", 1), ("OpenHelp1From2", 0),
        };

        foreach (var (operation, page) in steps)
        {
            menu.Call(operation);
            // Each page is checked after each step, so a page left visible under the next one
            // fails as well.
            for (var i = 0; i < pages.Length; i++) Assert.Equal(i == page, menu.Shown(pages[i]));
        }
    }

    [Fact]
    public void The_way_back_reloads_the_menu_as_authored()
    {
        var menu = MenuHost.Start();
        menu.Call(nameof(MainMenuController.OpenCredit));
        // Kept from before the reload, so the test can tell a destroyed panel from one that was
        // merely hidden.
        var before = menu.Object("CreditPanel");

        menu.Call(nameof(MainMenuController.MainMenuOpen));
        Assert.False(ClassWideFlags.Of(menu.World).ABOpen);
        // The flag drops at once, but the reload is only requested: the old panel stays active
        // until the next frame.
        Assert.True(before.ActiveSelf);
        menu.Host.Step(1);

        Assert.True(before.IsDestroyed);
        Assert.False(menu.Shown("CreditPanel"));
        Assert.True(menu.Shown(MenuBackdrop.MenuPlayerName));
        // Coming back must not leave a second AdManager beside the first.
        Assert.Single(menu.World.Objects, o => o.Name == "AdManager");
    }

    /// <summary>
    /// No ad counter is seeded here, so the interstitial comes from opening the board itself and
    /// not from pacing.
    /// </summary>
    [Fact]
    public void The_high_score_board_shows_an_interstitial_at_once_when_one_is_ready()
    {
        var menu = MenuHost.Start();
        menu.World.Ads.SetReady(AdService.VideoPlacement, true);

        menu.Call(nameof(MainMenuController.OpenHighScorePanel));

        Assert.Contains(menu.World.Ads.Shows, s => s.Placement == AdService.VideoPlacement && s.Shown);
    }

    [Fact]
    public void The_achievement_button_opens_and_closes_the_list_and_the_menu_shows_its_panel_meanwhile()
    {
        var menu = MenuHost.Start();
        var list = menu.World.FindComponent<AchievenmentListIngame>()!;
        var caption = MenuButton.Caption(menu.Object("AchievementButton").Get<ButtonWidget>()!);

        // The same method opens and closes: the first call raises IsOpen, the second lowers it. A
        // frame is stepped after each so that the panel and caption can follow the flag.
        list.OpenAchievement();
        menu.Host.Step(1);
        Assert.True(ClassWideFlags.Of(menu.World).IsOpen);
        Assert.True(menu.Shown("AchievementPanel"));
        Assert.True(menu.Shown(MenuBoardPanels.AchievementListName));
        Assert.Equal("CLOSE", caption.Text);
        // The list uses its own flag; ABOpen staying down means it does not count as an open menu
        // panel.
        Assert.False(ClassWideFlags.Of(menu.World).ABOpen);

        list.OpenAchievement();
        menu.Host.Step(1);
        Assert.False(ClassWideFlags.Of(menu.World).IsOpen);
        Assert.False(menu.Shown("AchievementPanel"));
        Assert.Equal("ACHIEVEMENT", caption.Text);
    }

    /// <summary>
    /// IsOpen is set by hand and must survive a trip to a level and back, after which the newly
    /// loaded menu shows the panel from the flag alone.
    /// </summary>
    [Fact]
    public void An_achievement_list_left_open_shows_its_panel_again_when_the_menu_comes_back()
    {
        var menu = MenuHost.Start();
        ClassWideFlags.Of(menu.World).IsOpen = true;

        menu.Call(nameof(MainMenuController.PlayGame));
        menu.Host.Step(1);
        menu.World.Scenes.Load("MainMenu");
        menu.Host.Step(2);

        Assert.True(ClassWideFlags.Of(menu.World).IsOpen);
        Assert.True(menu.Shown("AchievementPanel"));
    }

    // The advertisement banner's place: the top-left corner, 468 × 60.
    private static readonly Rect Banner = new(0, 0, 468, 60);

    [Theory]
    [InlineData("OpenHelp", "HelpCloseButton")]
    [InlineData("OpenSetting", "SettingCloseButton")]
    [InlineData("OpenCredit", "CreditCloseButton")]
    [InlineData("OpenHighScorePanel", "HighScoresCloseButton")]
    [InlineData("LeaderBoard", "LeaderBoardCloseButton")]
    [InlineData("OpenAudio", "AudioCloseButton")]
    [InlineData("", "AchievementCloseButton")]
    public void Achievement_notifications_stacked_up_and_the_banner_leave_an_open_panels_close_button_uncovered(string operation, string closeButton)
    {
        var menu = MenuHost.Start();
        // The achievement list is not opened by a menu operation, so its row passes "" and goes
        // through the list component.
        if (operation.Length > 0) menu.Call(operation);
        else menu.World.FindComponent<AchievenmentListIngame>()!.OpenAchievement();
        // Several unlocks in the same frame make the notifications stack, which is when they reach
        // furthest across the screen.
        foreach (var key in new[] { "Cac", "Burned", "Sky", "WW", "Insu" }) menu.World.Instance<AchievementManager>()!.Unlock(key);
        menu.Host.Step(10);

        var button = menu.Object(closeButton).Get<UiRect>()!.ScreenRect;
        // Matched by the start of the name and limited to active objects, so only cards on screen
        // are measured.
        var cards = menu.World.Objects
            .Where(o => o.ActiveInHierarchy && o.Name.StartsWith(AchievementWidgetTemplate.NotificationName, StringComparison.Ordinal))
            .Select(o => o.Get<UiRect>()!.ScreenRect)
            .ToList();
        // With too few cards the overlap check below would pass without testing a stack.
        Assert.True(cards.Count >= 3, $"only {cards.Count} notifications shown");
        Assert.True(menu.Shown(closeButton));
        Assert.All(cards, card => Assert.True(card.Intersect(button).IsEmpty, $"a notification at {card} covers {closeButton} at {button}"));
        Assert.True(Banner.Intersect(button).IsEmpty, $"the banner covers {closeButton} at {button}");
    }
}
