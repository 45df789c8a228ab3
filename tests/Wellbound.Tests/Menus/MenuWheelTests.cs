/*
 * Turns the mouse wheel over the open achievement list and the help pages and checks how far each
 * one moves. Wheel sends the pointer position and the turn, then runs one frame so the menu takes
 * them in. Negative notches go down or forward, positive ones up or back.
 */
using Wellbound.Achievements;
using Wellbound.Menus;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Ui;

namespace Wellbound.Tests.Menus;

public class MenuWheelTests
{
    private static void Wheel(MenuHost menu, System.Numerics.Vector2 at, float notches)
    {
        // The pointer is moved first so that the turn applies to whatever lies under that point.
        menu.Host.Input.PointerMove(at);
        menu.Host.Input.Enqueue(InputEvent.WheelTurned(notches));
        menu.Host.Step(1);
    }

    [Fact]
    public void The_wheel_over_the_achievement_list_scrolls_it_down_and_back_up()
    {
        var menu = MenuHost.Start();
        menu.World.FindComponent<AchievenmentListIngame>()!.OpenAchievement();
        menu.Host.Step(1);
        var bar = menu.Object(MenuAchievementList.ScrollbarName).Get<Scrollbar>()!;
        var list = menu.Object(MenuAchievementList.ListName).Get<UiRect>()!.ScreenRect;
        Assert.Equal(1f, bar.Value);

        Wheel(menu, list.Center, -2f);
        // A value of 1 is the top of the list, so an upper bound of 0.99 demands real movement
        // downward.
        Assert.InRange(bar.Value, 0f, 0.99f);
        // Five notches up are more than the two turned down, so this also checks that the value
        // stops at 1.
        Wheel(menu, list.Center, 5f);
        Assert.Equal(1f, bar.Value);
    }

    /// <summary>
    /// Part turns add up: two of -0.4 make -0.8 and turn nothing, while a third makes -1.2 and
    /// turns one page. Turns beyond the first or last page leave that page showing.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1f }, "HelpPanel2")]
    [InlineData(new[] { -1f, -1f }, "HelpPanel3")]
    [InlineData(new[] { -1f, -1f, -1f }, "HelpPanel3")]
    [InlineData(new[] { -1f, 1f }, "HelpPanel")]
    [InlineData(new[] { 1f }, "HelpPanel")]
    [InlineData(new[] { -0.4f, -0.4f }, "HelpPanel")]
    [InlineData(new[] { -0.4f, -0.4f, -0.4f }, "HelpPanel2")]
    public void The_wheel_turns_the_help_pages_a_whole_notch_a_page(float[] turns, string shown)
    {
        var menu = MenuHost.Start();
        menu.Call(nameof(MainMenuController.OpenHelp));
        menu.Host.Step(1);
        foreach (var notches in turns) Wheel(menu, new(640, 360), notches);

        foreach (var page in new[] { "HelpPanel", "HelpPanel2", "HelpPanel3" })
            Assert.Equal(page == shown, menu.Shown(page));
    }
}
