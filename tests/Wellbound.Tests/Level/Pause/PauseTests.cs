/*
 * Builds a small game of two scenes and drives its pause controls by clicks, by focus and Enter,
 * and by the P key, comparing the time scale, the panels on show and the controller's
 * PausePanelOpen. The pause panel and the leave question are separate states: the question can
 * open over the pause panel or over a running game, and No goes back to whichever was beneath.
 * Time held at 0 by something else is not a pause, and the controls must leave it alone.
 */
using Wellbound.Level.Pause;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Platform.Physics;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Level.Props;
using Wellbound.Tests.Menus;

namespace Wellbound.Tests.Level.Pause;

public class PauseTests
{
    /// <summary>A level with its pause controls and a falling crate to show whether time runs, and a menu to leave for.</summary>
    private static GameHost Level() => TestScene.Host(
        ("Level", w =>
        {
            PauseUi.Create(w);
            // Nothing stands under the crate, so while time runs it keeps falling and its height
            // changes.
            var crate = w.CreateObject("Crate");
            crate.Add(new PhysicsBody());
            crate.Add(new BoxCollider());
        }
    ),
        (GameplayController.MenuScene, w => w.CreateObject("Menu")));

    /// <summary>
    /// Null means that the panel is not on show, which is how the tests here tell a closed one.
    /// </summary>
    private static SceneObject? Panel(GameHost host, string name) => host.World.Find(name);

    /// <summary>
    /// No undoes only the question: after PauseButton it leaves time at 0 with the panel open,
    /// after LeaveButton alone it brings time back to 1. The rows with YesButton expect 1 in the
    /// menu, so the freeze must not follow the player out of the level.
    /// </summary>
    [Theory]
    [InlineData("PauseButton QuitButton NoButton", 0f, true, "Level")]
    [InlineData("PauseButton QuitButton NoButton ResumeButton", 1f, false, "Level")]
    [InlineData("LeaveButton NoButton", 1f, false, "Level")]
    [InlineData("PauseButton QuitButton YesButton", 1f, false, "MainMenu")]
    [InlineData("LeaveButton YesButton", 1f, false, "MainMenu")]
    public void The_pause_and_leave_buttons_end_where_they_should(string presses, float timeScale, bool paused, string scene)
    {
        var host = Level();
        host.Step(2);
        foreach (var button in presses.Split(' ')) host.Press(button);

        Assert.Equal(scene, host.World.Scenes.Current);
        Assert.Equal(timeScale, host.Clock.TimeScale);
        // The menu scene builds neither controller nor crate, so the checks below have nothing to
        // look at there.
        if (scene != "Level") return;
        Assert.Equal(paused, Panel(host, PauseUi.PausePanelName) is not null);
        Assert.Equal(paused, host.World.Instance<GameplayController>()!.PausePanelOpen);
        Assert.Null(Panel(host, PauseUi.QuitPanelName));
        var crate = host.World.Find("Crate")!;
        var y = crate.Position.Y;
        host.Step(10);
        // Checks both ways: a paused crate must not have moved at all in ten steps, and a running
        // one must have.
        Assert.Equal(paused, crate.Position.Y == y);
    }

    [Theory]
    [InlineData("ResumeButton", 1f, "Level")]
    [InlineData("QuitButton NoButton", 0f, "Level")]
    [InlineData("QuitButton YesButton", 1f, "MainMenu")]
    public void Once_paused_the_panels_work_on_the_arrows_and_Enter(string presses, float timeScale, string scene)
    {
        var host = Level();
        // Focus is now tied to frozen time, so the P that pauses has to come before the first walk
        // to a button.
        host.World.Ui.FocusOnlyWhileFrozen = true;
        host.Step(2);
        FocusWalk.Tap(host, Key.P);

        foreach (var button in presses.Split(' '))
        {
            FocusWalk.To(host, button);
            FocusWalk.Tap(host, Key.Enter);
        }

        Assert.Equal(scene, host.World.Scenes.Current);
        Assert.Equal(timeScale, host.Clock.TimeScale);
    }

    [Fact]
    public void Asking_to_leave_covers_the_pause_panel_and_freezes_time_without_touching_the_pause_flag()
    {
        var host = Level();
        host.Press(PauseUi.PauseButtonName);
        host.Press(PauseUi.QuitButtonName);

        Assert.Equal(0f, host.Clock.TimeScale);
        Assert.NotNull(Panel(host, PauseUi.PausePanelName));
        Assert.NotNull(Panel(host, PauseUi.QuitPanelName));
        Assert.True(host.World.Instance<GameplayController>()!.PausePanelOpen);

        // The question lies over the pause panel: a click on Resume's place does not reach it.
        host.Press(PauseUi.ResumeButtonName);
        // Had the click reached Resume, time would be back at 1 and the pause panel gone.
        Assert.Equal(0f, host.Clock.TimeScale);
        Assert.NotNull(Panel(host, PauseUi.PausePanelName));
    }

    [Fact]
    public void P_pauses_and_resumes_but_leaves_a_game_frozen_by_a_hint_or_an_open_question_alone()
    {
        var host = Level();
        host.Input.Tap(Key.P);
        host.Step(2);
        Assert.Equal(0f, host.Clock.TimeScale);
        Assert.NotNull(Panel(host, PauseUi.PausePanelName));
        host.Input.Tap(Key.P);
        host.Step(2);
        Assert.Equal(1f, host.Clock.TimeScale);
        Assert.Null(Panel(host, PauseUi.PausePanelName));

        // The question is opened from a running game here, so a pause panel appearing after P
        // could only come from that key.
        host.Press(PauseUi.LeaveButtonName);
        host.Input.Tap(Key.P);
        host.Step(2);
        Assert.Null(Panel(host, PauseUi.PausePanelName));
        host.Press(PauseUi.NoButtonName);

        // Sets the clock directly to imitate a hint: time stands still with no pause panel or
        // question open. P must neither open the panel nor set time going, since the freeze
        // belongs to the hint.
        host.Clock.TimeScale = 0f;
        host.Input.Tap(Key.P);
        host.Step(2);
        Assert.Null(Panel(host, PauseUi.PausePanelName));
        Assert.Equal(0f, host.Clock.TimeScale);
    }

    [Fact]
    public void The_pause_button_leaves_a_game_frozen_by_a_hint_alone_so_closing_the_hint_cannot_run_time_under_the_panel()
    {
        var host = Level();
        host.Clock.TimeScale = 0f;
        host.Press(PauseUi.PauseButtonName);

        // If the panel did open here, closing the hint would set the clock to 1 while the panel
        // still claimed a pause.
        Assert.Null(Panel(host, PauseUi.PausePanelName));
        Assert.False(host.World.Instance<GameplayController>()!.PausePanelOpen);
    }

    [Fact]
    public void The_first_controller_is_the_class_wide_one_and_any_controller_going_away_clears_it()
    {
        var host = Level();
        var controller = host.World.Find(PauseUi.ControllerName)!.Get<GameplayController>();
        var second = host.World.CreateObject("Second").Add(new GameplayController());
        host.Step();
        Assert.Same(controller, host.World.Instance<GameplayController>());

        // The second controller is not the registered one, as the check above shows, yet disabling
        // it clears the registration while the first is still enabled. Code that asks for the
        // instance has to reckon with null.
        second.Enabled = false;
        host.Step();
        Assert.Null(host.World.Instance<GameplayController>());
    }
}
