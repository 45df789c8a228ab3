/*
 * Tests the immediate-mode GUI through a real host: layout, pointer clicks, text focus, scrolling
 * and the published control list. Each test passes a draw delegate to Host, which wraps it in a
 * Drawer component, and the delegate runs again on every GUI pass. Input is queued on the host
 * first and takes effect in the next Step. Afterwards the tests read Controls, which holds the
 * last completed frame, or the locals that the delegate captured.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Ui;
using GuiContext = Wellbound.Platform.Gui.Gui;

namespace Wellbound.Tests.Gui;

public class GuiTests
{
    private static GameHost Host(Action<GuiContext> draw) =>
        TestScene.Host(w => w.CreateObject("screen").Add(new Drawer { Draw = draw }));

    private static IReadOnlyList<GuiControl> Controls(GameHost host) => host.World.Gui.Controls;

    [Fact]
    public void An_area_stacks_its_controls_and_a_horizontal_group_lines_them_up()
    {
        var host = Host(gui =>
        {
            gui.BeginArea(new Rect(100, 50, 300, 400), new GuiStyle(gui.Skin.Box));
            gui.BeginVertical();
            gui.Label("Hi");
            gui.BeginHorizontal();
            gui.Label("Name:");
            gui.TextField("", 200);
            gui.Button("Go");
            gui.EndHorizontal();
            gui.Label("after");
            gui.EndVertical();
            gui.EndArea();
            gui.Label("outside");
        });
        host.Step(1);
        var rects = Controls(host).Select(c => (c.Kind, c.Rect)).ToArray();
        // The area insets its content by 8, so the first label starts at (108, 58) and is 300 - 16
        // = 284 wide. Gaps are 4: the row starts at 58 + 14 + 4 = 76, and its items at 108, 108 +
        // 27 + 4 = 139 and 139 + 200 + 4 = 343. The row is as tall as its tallest item, the 22 px
        // button, so the next label is at 76 + 22 + 4 = 102. Outside the area, layout starts again
        // at the screen's origin with the full width.
        Assert.Equal(new[]
        {
            (GuiControlKind.Area, new Rect(100, 50, 300, 400)),
            (GuiControlKind.Label, new Rect(108, 58, 284, 14)),
            (GuiControlKind.Label, new Rect(108, 76, 27, 14)),
            (GuiControlKind.TextField, new Rect(139, 76, 200, 18)),
            (GuiControlKind.Button, new Rect(343, 76, 22, 22)),
            (GuiControlKind.Label, new Rect(108, 102, 284, 14)),
            (GuiControlKind.Label, new Rect(0, 0, 1280, 14)),
        }, rects);
        Assert.Equal(host.World.Gui.Skin.Box.Background, Controls(host)[0].Background);
        // The clip is the area's whole rectangle, not the inset one that the label is laid out in.
        Assert.Equal(new Rect(100, 50, 300, 400), Controls(host)[1].Clip);
    }

    [Fact]
    public void A_wrapping_label_is_as_tall_as_its_lines()
    {
        var host = Host(gui =>
        {
            gui.BeginArea(new Rect(0, 0, 100, 400));
            gui.Label("aaaa bbbb cccc dddd eeee ffff");
            gui.EndArea();
        });
        host.Step(1);
        // An area begun without a style has no inset, so the label gets all 100 px of width, and
        // the text needs two lines.
        Assert.Equal(new Rect(0, 0, 100, TextMetrics.Height(2, 10) + 4), Controls(host)[1].Rect);
    }

    [Fact]
    public void A_button_is_true_once_on_the_frame_the_pointer_comes_up_over_it()
    {
        var frames = new List<int>();
        GameHost host = null!;
        host = Host(gui =>
        {
            if (gui.Button("Submit", 100)) frames.Add(host.Clock.Frame);
        });
        host.Step(1);
        host.Input.PointerDown(new(50, 10));
        // Several frames with the pointer held show that neither the press nor the holding counts
        // as a click, only that the button is active.
        host.Step(3);
        Assert.Empty(frames);
        Assert.True(Controls(host)[0].Active);
        host.Input.PointerUp(new(50, 10));
        // Stepping on past the release would expose a click reported more than once.
        host.Step(3);
        Assert.Single(frames);
        Assert.False(Controls(host)[0].Active);
    }

    [Theory]
    [InlineData(50f, 250f)]
    [InlineData(250f, 50f)]
    [InlineData(500f, 500f)]
    public void A_button_is_not_clicked_unless_both_press_and_release_are_over_it(float pressX, float releaseX)
    {
        // The row puts "one" at x 0 to 100, the empty label at 104 to 200 and "two" at 204 to 304.
        // So 50 is over the first button, 250 over the second and 500 over neither.
        var clicks = new int[2];
        var host = Host(gui =>
        {
            gui.BeginHorizontal();
            if (gui.Button("one", 100)) clicks[0]++;
            gui.Label("", 96);
            if (gui.Button("two", 100)) clicks[1]++;
            gui.EndHorizontal();
        });
        host.Input.PointerDown(new(pressX, 10));
        host.Step(1);
        host.Input.PointerUp(new(releaseX, 10));
        host.Step(2);
        Assert.Equal(new[] { 0, 0 }, clicks);
    }

    [Fact]
    public void A_text_field_takes_typing_and_backspace_only_while_focused()
    {
        var name = "";
        var host = Host(gui =>
        {
            name = gui.TextField(name, 200);
            gui.Label("elsewhere");
        });
        // Typed before any click has given the field focus, so the text must be dropped, not kept
        // for later.
        host.Input.Type("ignored");
        host.Step(1);
        Assert.Equal("", name);

        host.Input.Click(100, 5);
        host.Step(1);
        host.Input.Type("Ram12");
        host.Step(1);
        host.Input.Tap(Key.Backspace);
        host.Step(1);
        // Backspace has cut "Ram12" to "Ram1", so "34" makes "Ram134". The newline must not enter
        // the text, nor may it end the focus.
        host.Input.Type("34\n");
        host.Step(1);
        Assert.Equal("Ram134", name);
        Assert.True(Controls(host)[0].Active);

        // The field is 18 px high and the gap 4, so y = 30 falls on the label below it, and the
        // click takes the focus away.
        host.Input.Click(100, 30);
        host.Step(2);
        host.Input.Type("x");
        host.Step(1);
        Assert.Equal("Ram134", name);
        Assert.False(Controls(host)[0].Active);
    }

    [Fact]
    public void The_controls_are_those_of_the_last_completed_frame()
    {
        var frame = 0;
        var host = Host(gui =>
        {
            frame++;
            if (frame == 1) gui.Label("first");
            if (frame == 2)
            {
                gui.Label("second");
                gui.Button("go");
            }
        });
        host.Step(1);
        Assert.Equal(new[] { "first" }, Controls(host).Select(c => c.Text));
        host.Step(1);
        Assert.Equal(new[] { "second", "go" }, Controls(host).Select(c => c.Text));
        // The delegate draws nothing on the third frame, so the list must become empty instead of
        // keeping the second frame's controls.
        host.Step(1);
        Assert.Empty(Controls(host));
    }

    [Fact]
    public void Unbalanced_groups_are_closed_at_the_end_of_the_frame()
    {
        var host = Host(gui =>
        {
            // Ends without a begin must be ignored, and the area and row left open must be closed.
            // The second step shows that nothing carries over into the next frame. Only the area
            // counts as a control, since groups add none.
            gui.EndVertical();
            gui.EndArea();
            gui.BeginArea(new Rect(500, 500, 100, 100));
            gui.BeginHorizontal();
        });
        host.Step(2);
        Assert.Single(Controls(host));
    }

    [Fact]
    public void A_scroll_view_moves_its_contents_with_the_wheel_within_their_extent_and_only_what_shows_takes_clicks()
    {
        var scroll = 0f;
        var clicked = new List<int>();
        var host = Host(gui =>
        {
            gui.BeginArea(new Rect(0, 0, 200, 300));
            // The caller keeps the scroll offset: it passes the old one in and stores the clamped
            // one that comes back.
            scroll = gui.BeginScrollView(scroll, 100f, out _);
            for (var i = 0; i < 10; i++)
            {
                if (gui.Button("B" + i, 100f)) clicked.Add(i);
            }
            gui.EndScrollView();
            gui.Label("below");
            gui.EndArea();
        });
        host.Step(1);
        var view = Controls(host).Single(c => c.Kind == GuiControlKind.ScrollView);
        var first = Controls(host).Single(c => c.Text == "B0").Rect;
        // The distance from one button's top to the next, which is a button's height plus one gap.
        var step = Controls(host).Single(c => c.Text == "B1").Rect.Y - first.Y;
        Assert.Equal(new Rect(0, 0, 200, 100), view.Rect);
        Assert.True(Controls(host).Single(c => c.Text == "below").Rect.Y >= view.Rect.Bottom);
        Assert.All(Controls(host).Where(c => c.Kind == GuiControlKind.Button), c => Assert.Equal(view.Rect, c.Clip));

        host.Input.PointerMove(new(50, 50));
        host.Input.Wheel(-1f);
        host.Step(1);
        Assert.Equal(GuiContext.WheelStep, scroll);
        host.Input.Wheel(-100f);
        host.Step(1);
        // Ten steps include a gap after the last button that the content lacks, so one is taken
        // off. With 22 px buttons and 4 px gaps this is 10 * 26 - 4 = 256, and the 100 px view can
        // scroll by at most 156.
        var content = 10 * step - GuiSkinSpacing(host);
        Assert.Equal(content - 100f, scroll);

        var last = Controls(host).Single(c => c.Text == "B9").Rect.Center;
        host.Input.PointerDown(last);
        host.Step(1);
        host.Input.PointerUp(last);
        host.Step(1);
        // Where the first button was, now scrolled out above the view.
        host.Input.PointerDown(new(50, first.Center.Y));
        host.Step(1);
        host.Input.PointerUp(new(50, first.Center.Y));
        host.Step(1);
        // Only the first entry and the absence of 0 are checked, because the second click may hit
        // another button: scrolled by 156, the point at y = 11 lies on B6.
        Assert.Equal(9, clicked[0]);
        Assert.DoesNotContain(0, clicked);
    }

    private static float GuiSkinSpacing(GameHost host) => host.World.Gui.Skin.Spacing;

    private sealed class Drawer : Component
    {
        public required Action<GuiContext> Draw { get; init; }
        protected override void OnGui(GuiContext gui) => Draw(gui);
    }
}
