/*
 * Drives the achievement list of the real menu and reads back its entry titles, counters, dropdown
 * and visibility. Menu starts the menu and then swaps the registry's achievements and states for
 * four known ones, so it must run before the list is filled. Tests fill the list through a filter,
 * the dropdown, the open call or the Tab key. They step the host before reading titles, because
 * entries of the previous fill go away only when destroys are applied.
 */
using Wellbound.Achievements;
using Wellbound.Menus;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Menus;
using static Wellbound.Tests.Achievements.AchievementScene;

namespace Wellbound.Tests.Achievements;

/// <summary>The list in the real menu, over a registry of four: "Open" and "Done" unlocked, "Secret" a spoiler, "Many" in progress.</summary>
public class AchievementListTests
{
    /// <summary>
    /// The filter word is matched exactly, so "all" lists nothing. A locked "Secret" is missing
    /// even from "Unachieved"; once unlocked it appears between "Open" and "Many", its place in the
    /// registry.
    /// </summary>
    [Theory]
    [InlineData(false, "All", "Open,Many,Done")]
    [InlineData(false, "Achieved", "Open,Done")]
    [InlineData(false, "Unachieved", "Many")]
    [InlineData(false, "all", "")]
    [InlineData(true, "All", "Open,Secret,Many,Done")]
    [InlineData(true, "Achieved", "Open,Secret,Done")]
    [InlineData(true, "Unachieved", "Many")]
    public void A_filter_lists_its_achievements_in_order_and_a_locked_spoiler_under_none(bool secretUnlocked, string filter, string listed)
    {
        var (menu, list) = Menu(achieved: new[] { true, secretUnlocked, false, true });

        list.AddAchievements(filter);
        menu.Host.Step(1);

        Assert.Equal(listed, string.Join(",", Titles(list)));
        // The counters ignore both the filter and the hiding of spoilers: with "Secret" locked, 2
        // of 4 are achieved, which is 50%, even when the filter lists nothing.
        Assert.Equal(secretUnlocked ? "3 / 4" : "2 / 4", list.CountText!.Text);
        Assert.Equal(secretUnlocked ? "Complete (75%)" : "Complete (50%)", list.CompleteText!.Text);
    }

    [Fact]
    public void With_nothing_unlocked_the_achieved_list_is_empty_and_counts_0_of_all()
    {
        var (menu, list) = Menu(achieved: new[] { false, false, false, false });

        list.AddAchievements(AchievenmentListIngame.AchievedFilter);
        menu.Host.Step(1);

        Assert.Empty(Titles(list));
        Assert.Equal("0 / 4", list.CountText!.Text);
        Assert.Equal("Complete (0%)", list.CompleteText!.Text);
    }

    [Fact]
    public void The_dropdown_refilters_and_a_reopened_list_shows_all_even_while_the_dropdown_says_otherwise()
    {
        var (menu, list) = Menu(achieved: new[] { true, false, false, true });
        list.OpenAchievement();
        // Moves the scrollbar away from 1, so that the check below can tell that refiltering put
        // it back.
        list.Scrollbar!.Value = 0f;

        // Option 1 is "Achieved", counting from 0 in the order All, Achieved, Unachieved.
        list.Filter!.Value = 1;
        menu.Host.Step(1);
        Assert.Equal("Open,Done", string.Join(",", Titles(list)));
        Assert.Equal(1f, list.Scrollbar.Value);

        // The same call toggles the list: the first closes it, the second opens it again and
        // refills it.
        list.OpenAchievement();
        list.OpenAchievement();
        menu.Host.Step(1);

        // Reopening leaves the dropdown as it was, so its caption and the listed entries disagree
        // here.
        Assert.Equal("Achieved", list.Filter.CaptionText);
        Assert.Equal("Open,Many,Done", string.Join(",", Titles(list)));
    }

    [Fact]
    public void The_dropdown_offers_the_three_filters()
    {
        var (_, list) = Menu(achieved: new[] { false, false, false, false });

        Assert.Equal(new[] { "All", "Achieved", "Unachieved" }, list.Filter!.Options);
    }

    [Fact]
    public void The_key_opens_and_closes_the_list_alone_leaving_the_caption_and_the_menu_panel()
    {
        var (menu, list) = Menu(achieved: new[] { true, false, false, false });
        // The caption is taken before the key is pressed, so the same text object is checked after
        // opening and after closing.
        var caption = MenuButton.Caption(menu.Object("AchievementButton").Get<ButtonWidget>()!);

        menu.Host.Input.Tap(Key.Tab);
        menu.Host.Step(1);

        Assert.True(list.MenuOpen);
        Assert.True(menu.Shown(MenuAchievementList.ListName));
        Assert.Equal("Open,Many,Done", string.Join(",", Titles(list)));
        Assert.Equal("ACHIEVEMENT", caption.Text);
        // Tab opens only the list: the menu's own open flag and the achievement panel stay off.
        Assert.False(ClassWideFlags.Of(menu.World).IsOpen);
        Assert.False(menu.Shown(MenuAchievementList.PanelName));

        // A frame without a tap separates the two presses.
        menu.Host.Step(1);
        menu.Host.Input.Tap(Key.Tab);
        menu.Host.Step(1);

        Assert.False(list.MenuOpen);
        Assert.False(menu.Shown(MenuAchievementList.ListName));
        Assert.Equal("ACHIEVEMENT", caption.Text);
    }

    [Fact]
    public void The_achievement_button_draws_above_the_open_list_so_a_click_on_close_closes_it()
    {
        var (menu, list) = Menu(achieved: new[] { false, false, false, false });
        list.OpenAchievement();
        menu.Host.Step(1);
        // The button's rectangle is read while the list is open, and the click goes to its centre,
        // where it reaches the button only if nothing of the list lies on top.
        var button = menu.Object("AchievementButton").Get<UiRect>()!.ScreenRect;

        menu.Host.Input.Click(button.X + button.Width / 2f, button.Y + button.Height / 2f);
        menu.Host.Step(2);

        Assert.False(list.MenuOpen);
        Assert.False(ClassWideFlags.Of(menu.World).IsOpen);
        // The click must close the list without also opening the panel.
        Assert.False(menu.Shown(MenuAchievementList.PanelName));
    }

    private static (MenuHost Menu, AchievenmentListIngame List) Menu(bool[] achieved)
    {
        var menu = MenuHost.Start();
        var registry = menu.World.Instance<AchievementManager>()!;
        // The order matters: States is matched to this list by index, so the flags in achieved
        // stand for Open, Secret, Many and Done, and there must be four of them.
        registry.AchievementList = new() { Unlockable("Open"), Unlockable("Secret", spoiler: true), Progress("Many", 10f, 5f), Unlockable("Done") };
        registry.States = achieved.Select(a => new AchievementState(a ? 1f : 0f, a)).ToList();
        return (menu, menu.World.FindComponent<AchievenmentListIngame>()!);
    }

    // Titles of the entries left once the destroys of the last rebuild have been applied.
    private static IEnumerable<string> Titles(AchievenmentListIngame list) =>
        list.scrollContent!.Children.Select(e => e.Get<UIAchievement>()!.Title!.Text.Replace(" title", "", StringComparison.Ordinal));
}
