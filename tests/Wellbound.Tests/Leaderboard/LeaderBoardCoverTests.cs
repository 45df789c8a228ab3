/*
 * Opens the leaderboard on a running menu, lays a second panel over it and checks that the board's
 * area control vanishes and comes back once the cover closes. OpenBoard brings the board up, and
 * BoxDrawn looks for an Area control among the drawn ones. The host is stepped after each input,
 * because a panel opens, closes or redraws only as frames run.
 */
using Wellbound.Leaderboard;
using Wellbound.Level;
using Wellbound.Menus;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Input;
using Wellbound.Tests.Menus;

namespace Wellbound.Tests.Leaderboard;

/// <summary>On the real menu: a panel opened over the leaderboard hides the box and keeps its input.</summary>
public class LeaderBoardCoverTests
{
    private static MenuHost OpenBoard()
    {
        var menu = MenuHost.Start();
        menu.Call(nameof(MainMenuController.LeaderBoard));
        menu.Host.Step(1);
        Assert.Contains(menu.World.Gui.Controls, c => c.Kind == GuiControlKind.Area);
        return menu;
    }

    private static bool BoxDrawn(MenuHost menu) => menu.World.Gui.Controls.Any(c => c.Kind == GuiControlKind.Area);

    [Fact]
    public void Under_the_rating_prompt_the_box_is_hidden_and_a_click_on_back_reaches_only_the_prompt()
    {
        var menu = OpenBoard();
        var screen = menu.World.FindComponent<LeaderBoardController>()!;
        // No call opens the prompt; storing the count at OpensAt makes the menu show it within the
        // next two frames.
        menu.Prefs.SetInt(PrefKeys.RateCount, RatePanelController.OpensAt);
        menu.Host.Step(2);
        Assert.True(menu.Shown(MenuRatePanel.PanelName));
        Assert.False(BoxDrawn(menu));

        Assert.True(menu.World.Ui.TryGetCenter("RateBackButton", out var back));
        menu.Host.Input.Click(back.X, back.Y);
        menu.Host.Step(2);

        Assert.False(menu.Shown(MenuRatePanel.PanelName));
        Assert.Equal(gameState.waiting, screen.gs);
        // The box is expected one frame after the prompt is seen closed.
        menu.Host.Step(1);
        Assert.True(BoxDrawn(menu));
    }

    [Fact]
    public void Under_the_achievement_list_the_box_is_hidden_and_takes_no_press_until_the_list_closes()
    {
        var menu = OpenBoard();
        var screen = menu.World.FindComponent<LeaderBoardController>()!;
        menu.Host.Input.Tap(MenuAchievementList.OpenMenuKey);
        menu.Host.Step(2);
        Assert.True(menu.Shown(MenuAchievementList.ListName));
        Assert.False(BoxDrawn(menu));

        // The click lands in the middle of the board's own area, so a state still at waiting shows
        // that the covered board did not take it.
        menu.Host.Input.Click(LeaderBoardController.Area.Center.X, LeaderBoardController.Area.Center.Y);
        menu.Host.Step(2);
        Assert.Equal(gameState.waiting, screen.gs);

        menu.Host.Input.Tap(MenuAchievementList.OpenMenuKey);
        menu.Host.Step(2);
        Assert.True(BoxDrawn(menu));
    }
}
