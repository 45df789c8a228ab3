/*
 * Drives buttons with a simulated pointer and checks which presses and releases run the bound
 * operation. A test builds its scene through TestScene.Host, puts pointer input on host.Input, and
 * steps the host so that the input is handled before it reads the counters its lambdas captured.
 * Button rectangles are given as left, top, width and height with y growing downwards, in the same
 * coordinates as the pointer.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// Centres of the 100 by 50 buttons the tests place at (100, 100) and (400, 100): 100 + 50 and
    /// 100 + 25 give (150, 125).
    /// </summary>
    private static readonly Vector2 OnA = new(150, 125);
    private static readonly Vector2 OnB = new(450, 125);

    [Fact]
    public void A_click_calls_the_bound_operation_once()
    {
        var clicks = 0;
        var host = TestScene.Host(w => UiBuild.Button(w, "A", 100, 100, 100, 50, () => clicks++));
        host.Input.Click(OnA.X, OnA.Y);
        host.Step(2);
        Assert.Equal(1, clicks);
        // More frames without new input show that a handled click is not delivered again.
        host.Step(5);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_on_one_button_and_a_release_on_another_calls_neither()
    {
        var a = 0;
        var b = 0;
        var host = TestScene.Host(w =>
        {
            UiBuild.Button(w, "A", 100, 100, 100, 50, () => a++);
            UiBuild.Button(w, "B", 400, 100, 100, 50, () => b++);
        });
        host.Input.PointerDown(OnA);
        // This step lets the press land on A before the release arrives over B; a click needs both
        // on the same button.
        host.Step(1);
        host.Input.PointerUp(OnB);
        host.Step(2);
        Assert.Equal((0, 0), (a, b));
    }

    [Fact]
    public void A_press_held_over_several_frames_clicks_on_its_release()
    {
        var clicks = 0;
        var host = TestScene.Host(w => UiBuild.Button(w, "A", 100, 100, 100, 50, () => clicks++));
        host.Input.PointerDown(OnA);
        host.Step(4);
        // Four frames with the pointer down give no click, so it is the release that runs the
        // operation.
        Assert.Equal(0, clicks);
        host.Input.PointerUp(OnA);
        host.Step(1);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Ways to make a button unusable, applied to a scene that is already built. The text is also
    /// the failure message. The "hidden parent" case needs a button that has a parent.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> Ignoring => new()
    {
        { "not interactable", b => b.Get<ButtonWidget>()!.Interactable = false },
        { "hidden", b => b.SetActive(false) },
        { "hidden parent", b => b.Parent!.SetActive(false) },
        { "button disabled", b => b.Get<ButtonWidget>()!.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(Ignoring))]
    public void A_button_that_cannot_be_used_ignores_clicks(string why, Action<SceneObject> makeUnusable)
    {
        var clicks = 0;
        SceneObject button = null!;
        var host = TestScene.Host(w =>
        {
            // A bare rectangle with no image, there to give the button a parent that can be
            // hidden.
            var panel = UiBuild.Rect(w, "panel", 0, 0, 1280, 720);
            button = UiBuild.Button(w, "A", 100, 100, 100, 50, () => clicks++, panel);
        });
        makeUnusable(button);
        host.Input.Click(OnA.X, OnA.Y);
        host.Step(2);
        Assert.True(clicks == 0, why);
    }

    [Fact]
    public void A_button_made_unusable_between_press_and_release_does_not_click()
    {
        var clicks = 0;
        SceneObject button = null!;
        var host = TestScene.Host(w => button = UiBuild.Button(w, "A", 100, 100, 100, 50, () => clicks++));
        host.Input.PointerDown(OnA);
        host.Step(1);
        // The press was accepted while the button was usable, so its state has to be looked at
        // again on release.
        button.Get<ButtonWidget>()!.Interactable = false;
        host.Input.PointerUp(OnA);
        host.Step(1);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Of_overlapping_buttons_the_one_drawn_last_gets_the_click()
    {
        var under = 0;
        var over = 0;
        var host = TestScene.Host(w =>
        {
            UiBuild.Button(w, "under", 100, 100, 100, 50, () => under++);
            // This one covers x 120 to 220 and y 110 to 160, the other x 100 to 200 and y 100 to
            // 150, so (150, 125) lies in both. Being added later, it is drawn on top.
            UiBuild.Button(w, "over", 120, 110, 100, 50, () => over++);
        });
        host.Input.Click(150, 125);
        host.Step(2);
        Assert.Equal((0, 1), (under, over));
    }

    /// <summary>
    /// The image takes the click when it is both drawn and blocking; with either one off, the click
    /// reaches the button underneath.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    public void A_drawn_image_over_a_button_catches_its_clicks(bool drawn, bool blocks, int expected)
    {
        var clicks = 0;
        var host = TestScene.Host(w =>
        {
            UiBuild.Button(w, "A", 100, 100, 100, 50, () => clicks++);
            // Added after the button, so it lies above it, and it covers the clicked point.
            UiBuild.Rect(w, "panel", 0, 0, 1280, 720).Add(new ImageWidget { Drawn = drawn, BlocksPointer = blocks });
        });
        host.Input.Click(OnA.X, OnA.Y);
        host.Step(2);
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_click_on_something_inside_a_button_clicks_the_button()
    {
        var clicks = 0;
        var host = TestScene.Host(w =>
        {
            var button = UiBuild.Button(w, "A", 100, 100, 100, 50, () => clicks++);
            UiBuild.Rect(w, "icon", 10, 10, 30, 30, button).Add(new ImageWidget());
            UiBuild.Rect(w, "label", 0, 0, 100, 50, button).Add(new TextWidget { Text = "PLAY" });
        });
        // Child positions count from the button's corner, so the icon covers 110 to 140 both ways
        // and takes this point. The second click, at (170, 140), misses the icon and falls on the
        // label. Both go up to the enclosing button, hence a count of 2.
        host.Input.Click(115, 115);
        host.Step(2);
        host.Input.Click(170, 140);
        host.Step(2);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Buttons_work_while_the_time_scale_is_zero()
    {
        var clicks = 0;
        var host = TestScene.Host(w => UiBuild.Button(w, "A", 100, 100, 100, 50, () => clicks++));
        // Clicks are handled per frame, not by game time, so a frozen clock does not hold them
        // back.
        host.Clock.TimeScale = 0f;
        host.Input.Click(OnA.X, OnA.Y);
        host.Step(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_operation_that_throws_is_logged_and_the_game_goes_on()
    {
        LoggedErrors.Expect("broken");
        var after = 0;
        var host = TestScene.Host(w =>
        {
            // The exception does not come out of Step. Its message goes to the world's log, and
            // the later click on B shows that input is still handled.
            UiBuild.Button(w, "A", 100, 100, 100, 50, () => throw new InvalidOperationException("broken"));
            UiBuild.Button(w, "B", 400, 100, 100, 50, () => after++);
        });
        host.Input.Click(OnA.X, OnA.Y);
        host.Step(2);
        host.Input.Click(OnB.X, OnB.Y);
        host.Step(2);
        Assert.Contains(host.World.Log.Lines, l => l.Contains("broken"));
        Assert.Equal(1, after);
    }

    [Fact]
    public void The_centre_of_a_shown_ui_object_is_found_by_name_and_a_click_there_hits_it()
    {
        var clicks = 0;
        var host = TestScene.Host(w =>
        {
            var list = UiBuild.Rect(w, "list", 600, 300, 200, 200);
            list.Add(new VerticalLayout { Spacing = 10 });
            UiBuild.Rect(w, "first", 0, 0, 0, 40, list).Add(new ImageWidget());
            UiBuild.Button(w, "Play", 0, 0, 0, 40, () => clicks++, list);
            UiBuild.Rect(w, "hidden", 0, 0, 50, 50).SetActive(false);
        });
        Assert.True(host.World.Ui.TryGetCenter("Play", out var centre));
        // The list starts at (600, 300) and is 200 wide. The first row takes 40 and the spacing
        // 10, so Play runs from y 350 to 390 and its centre is (700, 370).
        Assert.Equal(new Vector2(700, 370), centre);
        // A hidden object and an unknown name give the same answer, so a caller cannot tell them
        // apart by the result.
        Assert.False(host.World.Ui.TryGetCenter("hidden", out _));
        Assert.False(host.World.Ui.TryGetCenter("nothing", out _));
        host.Input.Click(centre.X, centre.Y);
        host.Step(2);
        Assert.Equal(1, clicks);
    }
}
