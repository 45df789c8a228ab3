/*
 * Checks when the menu asks for a rating, using the action count kept in the preferences. Menu
 * operations raise the count by one, and the prompt opens when it is exactly 40, either after an
 * action or as the menu loads. The tests set a starting count, call operations by name through
 * MenuHost and step a frame after each, so that the prompt can appear before it is looked for.
 */
using Wellbound.Level;
using Wellbound.Menus;

namespace Wellbound.Tests.Menus;

public class RatePanelTests
{
    [Fact]
    public void The_fortieth_counted_action_opens_the_prompt_and_starts_the_count_again()
    {
        var menu = MenuHost.Start(prefs => prefs.SetInt(PrefKeys.RateCount, 39));
        Assert.False(menu.Shown(MenuRatePanel.PanelName));

        menu.Call(nameof(MainMenuController.OpenCredit));
        menu.Host.Step(1);

        Assert.True(menu.Shown(MenuRatePanel.PanelName));
        // Opening the prompt clears the count, so the action that reached 40 is not counted again.
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.RateCount));
    }

    [Theory]
    [InlineData(nameof(MainMenuController.PlayGame), "Level1")]
    [InlineData(nameof(MainMenuController.PlayGameLevel3), "GamePlay")]
    public void The_fortieth_action_that_leaves_the_menu_keeps_the_count_until_the_menu_is_back_and_then_opens_the_prompt(string operation, string level)
    {
        var menu = MenuHost.Start(prefs =>
        {
            prefs.SetInt(PrefKeys.RateCount, 39);
            prefs.SetInt(PrefKeys.Level2Completed, 1);
        });

        menu.Call(operation);
        menu.Host.Step(2);

        Assert.Equal(level, menu.World.Scenes.Current);
        // The level is already loading, so no prompt can be shown; the 40 stays stored and the
        // next menu load acts on it.
        Assert.Equal(40, menu.Prefs.GetInt(PrefKeys.RateCount));

        menu.World.Scenes.Load("MainMenu");
        menu.Host.Step(2);

        Assert.True(menu.Shown(MenuRatePanel.PanelName));
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.RateCount));
    }

    /// <summary>
    /// In each row the stored value plus the number of actions makes 40: 0 + 40, -20 + 60 and -40 +
    /// 80.
    /// </summary>
    [Theory]
    [InlineData(nameof(RatePanelController.RateBack), 0, 40)]
    [InlineData(nameof(RatePanelController.RateLater), -20, 60)]
    [InlineData(nameof(RatePanelController.RateDone), -40, 80)]
    public void Each_answer_closes_the_prompt_and_sets_how_many_actions_until_it_asks_again(string answer, int stored, int actionsUntilAgain)
    {
        var menu = MenuHost.Start(prefs => prefs.SetInt(PrefKeys.RateCount, 40));
        var prompt = Controller(menu);
        Assert.True(menu.Shown(MenuRatePanel.PanelName));

        typeof(RatePanelController).GetMethod(answer)!.Invoke(prompt, null);
        menu.Host.Step(1);

        Assert.False(menu.Shown(MenuRatePanel.PanelName));
        Assert.Equal(stored, menu.Prefs.GetInt(PrefKeys.RateCount));
        Assert.True(menu.Prefs.HasKey(PrefKeys.AdCount) && menu.Prefs.HasKey(PrefKeys.RewardedAdCount), "the answer took no step of ad pacing");
        // Starting at 1 leaves out the last action. After the later answer, 59 calls take the
        // count from -20 to 39 with the prompt closed, and the call after the loop makes it 40.
        for (var i = 1; i < actionsUntilAgain; i++)
        {
            menu.Call(nameof(MainMenuController.OpenSetting));
            menu.Host.Step(1);
        }
        Assert.False(menu.Shown(MenuRatePanel.PanelName));
        menu.Call(nameof(MainMenuController.OpenSetting));
        menu.Host.Step(1);
        Assert.True(menu.Shown(MenuRatePanel.PanelName));
    }

    [Fact]
    public void A_count_past_40_never_opens_the_prompt()
    {
        var menu = MenuHost.Start(prefs => prefs.SetInt(PrefKeys.RateCount, 45));

        for (var i = 0; i < 30; i++)
        {
            menu.Call(nameof(MainMenuController.OpenCredit));
            menu.Host.Step(1);
        }

        Assert.False(menu.Shown(MenuRatePanel.PanelName));
        // Thirty actions from 45 give 75: the count goes on rising, and since it has passed 40 it
        // never equals it.
        Assert.Equal(75, menu.Prefs.GetInt(PrefKeys.RateCount));
    }

    private static RatePanelController Controller(MenuHost menu) =>
        menu.Object(MenuRatePanel.ControllerName).Get<RatePanelController>()!;
}
