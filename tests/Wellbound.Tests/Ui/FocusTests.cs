/*
 * Checks the focus that keys and the gamepad move between buttons: where it appears, where it
 * goes, when a press clicks and when it is hidden. GridHost builds the grid of buttons, whose
 * clicks add their names to a list; tests tap a key, step the host, then read Ui.Focused or that
 * list. While no focus is shown, a key in the grid only brings it up, so most tests spend one tap
 * on that first. Each tap is stepped before the next, so that keys are handled one at a time.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ui;

public class FocusTests
{
    // A B C
    //   D
    // E . F   (F a little lower than E, still on its row)
    private static readonly (string Name, float X, float Y)[] Grid =
    {
        ("A", 100, 100), ("B", 400, 100), ("C", 700, 100),
        ("D", 400, 250),
        ("E", 100, 400), ("F", 700, 440),
    };

    /// <summary>
    /// Worked case: "Right Down Right" goes from A to B to D and then to C, which is 150 px off D's
    /// row where F is 190 px off. "Right Down Down" ends on E for the same reason, 150 px below D
    /// against F's 190. With nothing that way, as in "Left Up" from A, the focus stays.
    /// </summary>
    [Theory]
    // keys after the first one that shows the focus on A, where the focus ends
    [InlineData("", "A")]
    [InlineData("Right", "B")]
    [InlineData("Right Right Right", "C")]
    [InlineData("Down", "E")]
    [InlineData("Right Down", "D")]
    [InlineData("Right Down Down", "E")]
    [InlineData("Right Down Right", "C")]
    [InlineData("Down Right", "F")]
    [InlineData("Left Up", "A")]
    [InlineData("PadRight PadRight PadDown", "F")]
    public void Arrows_and_the_d_pad_move_the_focus_to_the_nearest_button_that_way(string keys, string expected)
    {
        var (host, _) = GridHost();
        // This Down does not move anything: it shows the focus on A. Were it to move as well, the
        // listed keys would start from E.
        host.Input.Tap(Key.Down);
        host.Step(2);
        // Dropping empty entries makes "" mean no further keys. A name that is not a Key makes
        // Enum.Parse throw, so a misspelt case fails.
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            host.Input.Tap(Enum.Parse<Key>(key));
            host.Step(2);
        }

        Assert.Equal(expected, host.World.Ui.Focused?.Object.Name);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadA)]
    public void The_first_key_only_shows_the_focus_and_a_press_then_clicks_the_focused_button_once(Key press)
    {
        var (host, clicks) = GridHost();
        host.Input.Tap(press);
        host.Step(2);
        Assert.Equal("A", host.World.Ui.Focused?.Object.Name);
        // Even a key that normally presses does not click while no focus is shown.
        Assert.Empty(clicks);

        host.Input.Tap(Key.Right);
        host.Step(2);
        host.Input.Tap(press);
        host.Step(2);

        Assert.Equal(new[] { "B" }, clicks);
    }

    [Fact]
    public void A_pointer_press_hides_the_focus_and_the_next_key_shows_it_again_where_it_was()
    {
        var (host, clicks) = GridHost();
        host.Input.Tap(Key.Right);
        host.Step(2);
        host.Input.Tap(Key.Right);
        host.Step(2);

        // Clear of the grid, whose buttons reach no further than x 820 and y 500, so the press
        // hides the focus without clicking anything.
        host.Input.Click(1200, 700);
        host.Step(2);
        Assert.Null(host.World.Ui.Focused);
        host.Input.Tap(Key.Enter);
        host.Step(2);

        // B rather than A: the place is remembered while hidden, and the Enter that brings it back
        // does not count as a press.
        Assert.Equal("B", host.World.Ui.Focused?.Object.Name);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_shaded_panel_keeps_the_focus_among_its_own_buttons_and_a_lone_button_is_pressed_at_once()
    {
        var closed = 0;
        SceneObject? panel = null;
        var (host, clicks) = GridHost(w =>
        {
            // Built after the grid and covering the whole screen, which leaves Close as the one
            // button the focus can reach.
            panel = UiBuild.Rect(w, "Shade", 0, 0, 1280, 720);
            panel.Add(new ImageWidget());
            UiBuild.Button(w, "Close", 600, 300, 80, 80, () =>
            {
                closed++;
                panel!.SetActive(false);
            }, panel);
        });
        host.Input.Tap(Key.Space);
        host.Step(2);

        // With a single button to choose from, the first tap presses it without a separate tap to
        // show the focus.
        Assert.Equal(1, closed);
        Assert.Empty(clicks);
        host.Input.Tap(Key.Down);
        host.Step(2);
        // Down from A would have led to E, so this tap showed the focus and did not move it.
        Assert.Equal("A", host.World.Ui.Focused?.Object.Name);
    }

    [Fact]
    public void The_focus_comes_first_to_a_button_that_asks_for_it()
    {
        // The callback runs after the grid is built, so D can already be found. The first tap then
        // shows the focus on D instead of A.
        var (host, clicks) = GridHost(w => w.Find("D")!.Get<ButtonWidget>()!.TakesFocusFirst = true);
        host.Input.Tap(Key.Up);
        host.Step(2);
        host.Input.Tap(Key.Enter);
        host.Step(2);

        Assert.Equal(new[] { "D" }, clicks);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_takes_the_focus_and_a_press_on_it_does_nothing()
    {
        var (host, clicks) = GridHost(w => w.Find("B")!.Get<ButtonWidget>()!.Interactable = false);
        host.Input.Tap(Key.Right);
        host.Step(2);
        host.Input.Tap(Key.Right);
        host.Step(2);
        // B is not skipped, although it cannot be pressed; skipping it would have put the focus on
        // C.
        Assert.Equal("B", host.World.Ui.Focused?.Object.Name);

        host.Input.Tap(Key.Enter);
        host.Step(2);
        Assert.Empty(clicks);
        host.Input.Tap(Key.Right);
        host.Step(2);
        Assert.Equal("C", host.World.Ui.Focused?.Object.Name);
    }

    [Fact]
    public void When_the_focused_button_goes_the_focus_moves_to_the_nearest_one_left()
    {
        var (host, _) = GridHost();
        host.Input.Tap(Key.Right);
        host.Step(2);
        host.Input.Tap(Key.Right);
        host.Step(2);
        Assert.Equal("B", host.World.Ui.Focused?.Object.Name);

        host.World.Find("B")!.SetActive(false);
        // No key is tapped here: one frame is enough for the focus to leave the hidden button.
        host.Step(1);

        // D, 150 px below B, is nearer than A or C, 300 px to either side.
        Assert.Equal("D", host.World.Ui.Focused?.Object.Name);
    }

    [Fact]
    public void An_open_dropdown_takes_up_and_down_as_its_options_and_a_press_closes_it()
    {
        var picked = new List<int>();
        var host = TestScene.Host(w =>
        {
            var obj = UiBuild.Rect(w, "List", 100, 100, 200, 40);
            obj.Add(new Dropdown { Options = { "auto", "always", "never" }, OnValueChanged = picked.Add });
        });
        host.Step(1);
        // The dropdown is alone in the scene, so the first Enter opens it at once.
        host.Input.Tap(Key.Enter);
        host.Step(2);
        var list = host.World.Find("List")!.Get<Dropdown>()!;
        Assert.True(list.IsOpen);

        host.Input.Tap(Key.Down);
        host.Step(2);
        host.Input.Tap(Key.Down);
        host.Step(2);
        host.Input.Tap(Key.Down);
        host.Step(2);
        host.Input.Tap(Key.Space);
        host.Step(2);

        Assert.False(list.IsOpen);
        // Three Downs go from option 0 to 1 to 2 and then stay at the last one. The third Down and
        // the closing Space report no change.
        Assert.Equal(new[] { 1, 2 }, picked);
    }

    [Fact]
    public void In_a_level_the_keys_move_the_focus_only_while_the_time_scale_is_0()
    {
        var (host, clicks) = GridHost(w => w.Ui.FocusOnlyWhileFrozen = true);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        // The first Enter would have shown the focus and the second clicked A. While time runs
        // neither does anything; the same two taps below work once it is frozen.
        Assert.Null(host.World.Ui.Focused);

        host.World.Clock.TimeScale = 0f;
        host.Input.Tap(Key.Enter);
        host.Step(2);
        host.Input.Tap(Key.Enter);
        host.Step(2);

        Assert.Equal(new[] { "A" }, clicks);
    }

    /// <summary>
    /// Builds the grid, then runs the optional callback in the same scene, so it can look up grid
    /// buttons or lay things over them. The returned list is the one the click lambdas write to, so
    /// it fills as the test goes on.
    /// </summary>
    private static (GameHost Host, List<string> Clicks) GridHost(Action<GameWorld>? more = null)
    {
        var clicks = new List<string>();
        var host = TestScene.Host(w =>
        {
            foreach (var (name, x, y) in Grid) UiBuild.Button(w, name, x, y, 120, 60, () => clicks.Add(name));
            more?.Invoke(w);
        });
        host.Step(1);
        return (host, clicks);
    }
}
