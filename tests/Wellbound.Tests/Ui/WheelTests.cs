/*
 * Checks wheel scrolling in two places: a ScrollView tied to a Scrollbar, and a scroll area drawn
 * by a component's OnGui. Both go through the Wheel helper, which places the pointer, queues the
 * turn and runs one frame, so the pointer's position decides whether anything scrolls. A negative
 * turn moves towards the end of the content, and both kinds stop at their limits.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;
using GuiContext = Wellbound.Platform.Gui.Gui;

namespace Wellbound.Tests.Ui;

public class WheelTests
{
    // A 200 px tall view at (100, 100) over 500 px of content: 300 px hidden, so a notch (60 px) is a fifth of the bar.
    private static (GameHost Host, Scrollbar Bar, UiRect Content) List()
    {
        Scrollbar bar = null!;
        UiRect content = null!;
        var host = TestScene.Host(w =>
        {
            var view = UiBuild.Rect(w, "view", 100, 100, 300, 200);
            var inner = w.CreateObject("content", view);
            content = inner.Add(UiRect.TopLeft(0, 0, 300, 500));
            inner.Add(new ImageWidget());
            // With BottomToTop a value of 1 is the top of the content and 0 its end, so the list
            // starts unscrolled.
            bar = UiBuild.Rect(w, "bar", 420, 100, 20, 200).Add(new Scrollbar { Direction = ScrollbarDirection.BottomToTop, Value = 1f });
            view.Add(new ScrollView { Content = content, Scrollbar = bar });
        });
        return (host, bar, content);
    }

    private static void Wheel(GameHost host, Vector2 at, float notches)
    {
        host.Input.PointerMove(at);
        host.Input.Enqueue(InputEvent.WheelTurned(notches));
        host.Step(1);
    }

    [Theory]
    [InlineData(-1f, 0.8f)]
    [InlineData(-2.5f, 0.5f)]
    [InlineData(-9f, 0f)]
    [InlineData(1f, 1f)]
    public void The_wheel_over_a_scroll_view_scrolls_it_a_notch_at_a_time_within_its_content(float notches, float value)
    {
        var (host, bar, content) = List();
        Wheel(host, new(200, 150), notches);

        // Starting from 1, -2.5 notches take off 2.5 × 0.2 and give 0.5; -9 would pass the end and
        // stops at 0, and +1 stays at 1.
        Assert.Equal(value, bar.Value, 4);
        host.Step(1);
        // The content is read one frame after the bar. At 0.8 it stands 0.2 × 300 = 60 px above
        // its start.
        Assert.Equal(-(1f - value) * 300f, content.Position.Y, 2);
    }

    [Fact]
    public void The_wheel_away_from_a_scroll_view_leaves_it_where_it_was()
    {
        var (host, bar, _) = List();
        Wheel(host, new(700, 150), -1f);
        Assert.Equal(1f, bar.Value);
    }

    private sealed class LongArea : Component
    {
        /// <summary>
        /// Carries the offset from frame to frame: OnGui passes it in and stores what
        /// BeginScrollView returns.
        /// </summary>
        public float Scroll;

        protected override void OnGui(GuiContext gui)
        {
            gui.BeginArea(new Rect(100, 100, 300, 200));
            Scroll = gui.BeginScrollView(Scroll, 200f, out _);
            for (var i = 0; i < 30; i++) gui.Label("row " + i);
            gui.EndScrollView();
            gui.EndArea();
        }
    }

    [Fact]
    public void The_wheel_over_a_scrolling_gui_area_moves_its_controls_up_no_further_than_the_last_one()
    {
        LongArea area = null!;
        var host = TestScene.Host(w => area = w.CreateObject("screen").Add(new LongArea()));
        // Controls is read only after a frame has run OnGui, to have a position from before any
        // scrolling.
        host.Step(1);
        var first = host.World.Gui.Controls[2].Rect;

        Wheel(host, new(200, 150), -1f);
        Assert.Equal(60f, area.Scroll);
        Assert.Equal(first.Y - 60f, host.World.Gui.Controls[2].Rect.Y);

        Wheel(host, new(200, 150), -100f);
        var last = host.World.Gui.Controls[^1].Rect;
        // The area ends at 100 + 200 = 300, so however far the wheel turns, the last control comes
        // to rest on that edge.
        Assert.Equal(300f, last.Bottom, 2);

        // The pointer is outside the area here, so even 100 notches back move nothing; the same
        // turn over it returns the offset to 0 and not below.
        Wheel(host, new(700, 150), 100f);
        Assert.Equal(last, host.World.Gui.Controls[^1].Rect);
        Wheel(host, new(200, 150), 100f);
        Assert.Equal(0f, area.Scroll);
    }
}
