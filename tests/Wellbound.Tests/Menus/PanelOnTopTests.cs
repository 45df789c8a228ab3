/*
 * Checks who receives input and who holds time while something lies over the menu or a level. The
 * menu tests use MenuHost, while the level tests build a GameHost with the game's real scenes,
 * because pausing, hints and the counters need a running level. Keys go in through FocusWalk or
 * the host's input, frames are stepped, and the focus, time scale and screen rectangles are read
 * back. A time scale of 0 means that the world stands still, and a dialog has to put back the
 * value it found.
 */
using Wellbound.Achievements;
using Wellbound.Controls;
using Wellbound.Leaderboard;
using Wellbound.Level;
using Wellbound.Level.Pause;
using Wellbound.Menus;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;

namespace Wellbound.Tests.Menus;

/// <summary>The panel on top owns the keys: nothing behind it moves or acts, and a dialog over a running scene stops it while it is open.</summary>
public class PanelOnTopTests
{
    /// <summary>
    /// The same walk is made once with keyboard keys and once with the pad's down and press
    /// buttons.
    /// </summary>
    [Theory]
    [InlineData(Key.Down, Key.Enter)]
    [InlineData(Key.PadDown, Key.PadA)]
    public void The_list_opened_by_Tab_keeps_the_arrows_and_Enter_from_the_menu_behind_it_and_scrolls(Key down, Key press)
    {
        var menu = MenuHost.Start();
        FocusWalk.Tap(menu.Host, Key.Tab);
        Assert.True(menu.Shown(MenuAchievementList.ListName));
        var bar = menu.Object(MenuAchievementList.ScrollbarName).Get<Scrollbar>()!;
        // A value of 1 is the top of the list, so scrolling down lowers it and scrolling up raises
        // it.
        Assert.Equal(1f, bar.Value);

        // Left and Right are mixed in because a sideways move is the likeliest to carry the focus
        // out of the list to a menu button.
        foreach (var key in new[] { down, Key.Right, down, Key.Left, Key.Right, down })
        {
            FocusWalk.Tap(menu.Host, key);
            // Nothing may hold the focus after a key; that is accepted, and only a focus outside
            // the list fails.
            if (menu.World.Ui.Focused is { } focused) Assert.True(IsIn(focused.Object, MenuAchievementList.ListName), $"the focus went to {focused.Object.Name}");
        }
        Assert.True(bar.Value < 1f, "Down never scrolled the cards");
        // The value is kept before Up is pressed, so the check is that the bar moved back, not
        // that it reached the top.
        var scrolled = bar.Value;
        FocusWalk.Tap(menu.Host, Key.Up);
        Assert.True(bar.Value > scrolled, "Up never scrolled the cards back");

        // Enter on the filter opens its list; a second closes it again: no level starts behind the list.
        FocusWalk.To(menu.Host, MenuAchievementList.FilterName);
        FocusWalk.Tap(menu.Host, press);
        FocusWalk.Tap(menu.Host, press);
        menu.Host.Step(2);
        Assert.Equal(SceneNames.MainMenu, menu.World.Scenes.Current);
        Assert.True(menu.Shown(MenuAchievementList.ListName));
    }

    [Fact]
    public void A_name_with_a_space_is_typed_and_sent_with_Enter_and_the_board_stays_open()
    {
        var menu = MenuHost.Start();
        FocusWalk.To(menu.Host, "LeaderBoardButton");
        FocusWalk.Tap(menu.Host, Key.Enter);
        var screen = menu.World.FindComponent<LeaderBoardController>()!;

        // Down from the close button reaches the box; pressing it opens the form as a tap does, the focus in its field.
        FocusWalk.Tap(menu.Host, Key.Down);
        FocusWalk.Tap(menu.Host, Key.Down);
        // The board's controls are found through the world's Gui, not its Ui, so the focus is read
        // with FocusedControl here.
        Assert.Equal(GuiControlKind.Area, FocusedControl(menu).Kind);
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.Equal(gameState.enterscore, screen.gs);
        Assert.Equal(GuiControlKind.TextField, FocusedControl(menu).Kind);
        TypeKeys(menu.Host, "Ram", Key.R);
        // Space also presses a focused button, as it does on the menu's close buttons. Here it
        // must only add a character, which is why the panel is checked right after the typing.
        TypeKeys(menu.Host, " ", Key.Space);
        TypeKeys(menu.Host, "1234", Key.Digit1);
        Assert.True(menu.Shown("LeaderBoardPanel"));
        Assert.Equal("Ram 1234", screen.playerName);

        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.Equal(gameState.leaderboard, screen.gs);
        // Sending the name stores both the flag and the text; the flag decides what the box opens
        // onto next time.
        Assert.Equal(1, menu.Prefs.GetInt(PrefKeys.HasName));
        Assert.Equal("Ram 1234", menu.Prefs.GetString(PrefKeys.PlayerName));
        Assert.True(menu.Shown("LeaderBoardPanel"));

        // With a name saved, the box opens onto "Update LeaderBoard".
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.Equal(gameState.enterscore, screen.gs);
        Assert.Equal(LeaderBoardController.UpdateCaption, FocusedControl(menu).Text);
        FocusWalk.Tap(menu.Host, Key.PadA);
        Assert.Equal(gameState.leaderboard, screen.gs);
    }

    /// <summary>
    /// A running scene is found at 1, and one already held still at 0. The second case fails if
    /// closing the question simply sets the scale to 1.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_quit_question_stops_the_playground_and_gives_back_the_time_scale_it_found(float found)
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        // Escape opens the question only under this setting, so it is chosen before the playground
        // loads.
        PlayerOptions.In(host.World).Change(o => o with { Escape = PlayerOptions.EscapePausesAndGoesBack });
        host.Load(SceneNames.Playground);
        host.Step(2);
        // The scale is set after the load and the first frames, so that it is the value in force
        // when Escape is pressed.
        host.Clock.TimeScale = found;
        var player = host.World.FindWithTag("Player")!;
        var x = player.Position.X;

        FocusWalk.Tap(host, Key.Escape);
        Assert.NotNull(host.World.Find(QuitQuestion.PanelName));
        Assert.Equal(0f, host.Clock.TimeScale);
        // The stick is pushed for thirty frames with the question open. The position must match
        // exactly, since even a small step would mean that the player still moves.
        host.Input.Stick(1f);
        host.Step(30);
        host.Input.Stick(0f);
        Assert.Equal(x, player.Position.X);

        // The focus starts on NO, so a hasty Enter closes the question and does not quit the game.
        Assert.Equal(QuitQuestion.NoButtonName, host.World.Ui.Focused?.Object.Name);
        FocusWalk.Tap(host, Key.Enter);
        Assert.Null(host.World.Find(QuitQuestion.PanelName));
        Assert.Equal(found, host.Clock.TimeScale);
        Assert.False(host.World.QuitRequested);
    }

    [Fact]
    public void The_leave_question_over_a_hint_leaves_the_hint_holding_time_still()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        host.Load(SceneNames.Level2);
        host.Step(5);
        var controller = host.World.Instance<GameplayController>()!;
        // A zero scale stands in for an open hint, so the test does not depend on where the level
        // shows one.
        host.Clock.TimeScale = 0f;

        controller.OpenQuitPanel();
        controller.No();

        // Answering No must give back the 0 that was found; a 1 would set the level running under
        // the hint.
        Assert.Equal(0f, host.Clock.TimeScale);
        Assert.False(controller.PausePanelOpen);
    }

    [Fact]
    public void The_pause_panel_opened_by_its_key_leaves_the_level_below_the_counters_in_view()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        // Hints are off so that the zero scale checked below can come only from the pause panel.
        PlayerOptions.In(host.World).Change(o => o with { Hints = false });
        host.Load(SceneNames.Level2);
        host.Step(5);

        FocusWalk.Tap(host, Key.P);

        Assert.Equal(0f, host.Clock.TimeScale);
        // The panel's first child is the visible box, so its rectangle is measured and not the
        // panel's own.
        var box = host.World.Find(PauseUi.PausePanelName)!.Children[0].Get<UiRect>()!.ScreenRect;
        // The counters end about 140 px down; the player and the dangers are in the lower half.
        Assert.InRange(box.Y, 130f, 160f);
        Assert.True(box.Bottom <= 400f, $"the panel reaches down to {box.Bottom}");
        Assert.Equal(PauseUi.ResumeButtonName, host.World.Ui.Focused?.Object.Name);
    }

    [Fact]
    public void An_achievement_card_in_a_level_comes_in_below_the_counters_and_buttons_and_back_at_the_top_in_the_menu()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        PlayerOptions.In(host.World).Change(o => o with { Hints = false });
        host.Load(SceneNames.Level2);
        host.Step(5);
        var registry = host.World.Instance<AchievementManager>()!;

        registry.AddAchievementProgress(registry.FindAchievementIndex(MainMenuController.InsuranceAchievement), 1);
        host.Step(5);

        var corner = registry.Stack!.StackPanels[(int)AchievementStackLocation.TopRight];
        Assert.NotEmpty(corner.Children);
        var card = corner.Children[0].Get<UiRect>()!.ScreenRect;
        // An empty intersection means that the card and the button share no area, so both HUD
        // buttons stay visible and can be clicked.
        foreach (var hud in new[] { PauseUi.PauseButtonName, PauseUi.LeaveButtonName })
            Assert.True(card.Intersect(host.World.Find(hud)!.Get<UiRect>()!.ScreenRect).IsEmpty, $"the card covers {hud}");
        Assert.True(card.Y >= 210f, $"the card starts at {card.Y}, over the counters");

        host.World.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);
        // The corner fetched in the level is read again after the menu has loaded, so the same
        // object must survive the scene change and move back to its usual margin.
        Assert.Equal(AchievementManagerPrefab.Margin, corner.Get<UiRect>()!.Position.Y);
    }

    /// <summary>Each character as the window gives it: the key goes down and its character is typed.</summary>
    private static void TypeKeys(GameHost host, string text, Key key)
    {
        host.Input.Tap(key);
        host.Input.Type(text);
        // The key and its text are handed over together, and these frames let the form take them
        // in before the next call. A call taps one key however long the text is: "Ram" comes with
        // a single R.
        host.Step(2);
    }

    /// <summary>
    /// Returns the first control marked as focused, and throws when there is none, so a lost focus
    /// fails with a clear message and not with a null.
    /// </summary>
    private static GuiControl FocusedControl(MenuHost menu)
    {
        foreach (var control in menu.World.Gui.Controls)
            if (control.Focused) return control;
        throw new InvalidOperationException("no control of the board has the focus");
    }

    /// <summary>
    /// Climbs from the object through its parents, so the named object itself counts as inside.
    /// </summary>
    private static bool IsIn(Platform.Core.SceneObject obj, string name)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.Name == name) return true;
        return false;
    }
}
