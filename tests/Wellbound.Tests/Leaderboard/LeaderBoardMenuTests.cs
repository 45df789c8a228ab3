/*
 * Opens the leaderboard panel through the menu's own method and checks that the screen comes up
 * waiting, with its invitation drawn and the world's client attached, then that returning to the
 * main menu removes it. Looking for the Area control before opening proves that the panel brings
 * it.
 */
using Wellbound.Leaderboard;
using Wellbound.Menus;
using Wellbound.Platform.Gui;
using Wellbound.Tests.Menus;

namespace Wellbound.Tests.Leaderboard;

public class LeaderBoardMenuTests
{
    [Fact]
    public void The_menus_leaderboard_panel_brings_the_screen_which_finds_the_menus_client()
    {
        var menu = MenuHost.Start();
        Assert.DoesNotContain(menu.World.Gui.Controls, c => c.Kind == GuiControlKind.Area);

        menu.Call(nameof(MainMenuController.LeaderBoard));
        menu.Host.Step(1);

        var screen = menu.World.FindComponent<LeaderBoardController>()!;
        Assert.Same(menu.World.FindComponent<LeaderboardClient>(), screen.dl);
        Assert.Equal(gameState.waiting, screen.gs);
        Assert.Contains(menu.World.Gui.Controls, c => c.Text == LeaderBoardController.Invitation);

        menu.Call(nameof(MainMenuController.MainMenuOpenByLeaderBoard));
        menu.Host.Step(2);
        Assert.DoesNotContain(menu.World.Gui.Controls, c => c.Kind == GuiControlKind.Area);
    }
}
