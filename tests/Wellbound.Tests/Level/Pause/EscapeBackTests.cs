/*
 * Taps Escape in level 2 and in the menu under both settings of the player's Escape option, and
 * checks what the key did to the clock, the panels and the quit request. With
 * EscapePausesAndGoesBack the key steps back one layer at a time; without it, one tap asks the
 * game to quit. The option is set before the menu scene is loaded, in the level test as well as
 * through MenuHost's before hook.
 */
using Wellbound.Controls;
using Wellbound.Level.Pause;
using Wellbound.Menus;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Scenes;
using Wellbound.Tests.Menus;

namespace Wellbound.Tests.Level.Pause;

public class EscapeBackTests
{
    /// <summary>
    /// In the presses E is a tap of Escape and L opens the leave question. For "E L E" the first E
    /// pauses, L asks on top of the pause, and the last E only closes the question, so time stays
    /// at 0 with the pause panel open. For "L E" there is no pause beneath, so time runs at 1
    /// again.
    /// </summary>
    [Theory]
    // Escapes pressed in a level, and what follows: the time scale, the pause panel, the quit question
    [InlineData("", 1f, false, false)]
    [InlineData("E", 0f, true, false)]
    [InlineData("E E", 1f, false, false)]
    [InlineData("L E", 1f, false, false)]
    [InlineData("E L E", 0f, true, false)]
    public void In_a_level_Escape_pauses_resumes_and_answers_the_leave_question_with_no(string presses, float timeScale, bool paused, bool asking)
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        PlayerOptions.In(host.World).Change(o => o with { Escape = PlayerOptions.EscapePausesAndGoesBack });
        // The Escape key's keeper comes with the menu and outlives it.
        host.Load(SceneNames.MainMenu);
        host.Step(1);
        host.World.Scenes.Load(SceneNames.Level2);
        host.Step(5);
        var controller = host.World.Instance<GameplayController>()!;

        // Removing empty entries matters for the first row: splitting "" would otherwise give one
        // empty string, which the else branch would play as an Escape.
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (press == "L") controller.OpenQuitPanel();
            else FocusWalk.Tap(host, Key.Escape);
        }

        Assert.False(host.World.QuitRequested);
        Assert.Equal(timeScale, host.Clock.TimeScale);
        Assert.Equal(paused, controller.PausePanelOpen);
        Assert.Equal(asking, controller.QuitPanel!.ActiveSelf);
    }

    [Fact]
    public void In_the_menu_Escape_closes_the_open_panel_then_asks_and_a_second_Escape_quits()
    {
        var menu = MenuHost.Start(before: h => PlayerOptions.In(h.World).Change(o => o with { Escape = PlayerOptions.EscapePausesAndGoesBack }));
        menu.Call(nameof(MainMenuController.OpenCredit));
        menu.Host.Step(1);

        // This tap is used up by the open credit panel, so the quit question must not show yet.
        FocusWalk.Tap(menu.Host, Key.Escape);
        Assert.False(menu.Shown("CreditPanel"));
        Assert.Null(menu.World.Find(QuitQuestion.PanelName));

        FocusWalk.Tap(menu.Host, Key.Escape);
        Assert.NotNull(menu.World.Find(QuitQuestion.PanelName));
        Assert.False(menu.World.QuitRequested);
        FocusWalk.To(menu.Host, QuitQuestion.NoButtonName);
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.Null(menu.World.Find(QuitQuestion.PanelName));

        // The first tap asks again, the second accepts. In the menu Escape on the question means
        // yes, while in a level it means no.
        FocusWalk.Tap(menu.Host, Key.Escape);
        FocusWalk.Tap(menu.Host, Key.Escape);
        Assert.True(menu.World.QuitRequested);
    }

    [Fact]
    public void By_default_Escape_quits_at_once_anywhere()
    {
        var menu = MenuHost.Start();
        menu.Call(nameof(MainMenuController.OpenCredit));
        menu.Host.Step(1);

        FocusWalk.Tap(menu.Host, Key.Escape);

        Assert.True(menu.World.QuitRequested);
    }
}
