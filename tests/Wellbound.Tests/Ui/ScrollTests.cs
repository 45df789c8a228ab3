/*
 * Tests scrollbars and scroll views by sending pointer events to a small hosted scene and
 * comparing values and screen rectangles. Events are queued first and take effect when the host
 * steps, while values set directly are followed by an explicit layout pass. Screen y grows
 * downwards, but a vertical bar's value grows upwards: 0 has the handle at the bottom and the
 * content at its end, 1 has both at the top.
 */
using System.Numerics;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ui;

public class ScrollTests
{
    /// <summary>
    /// Collects the values the bar reports; xUnit makes a new instance for each test, so it starts
    /// empty.
    /// </summary>
    private readonly List<float> _changes = new();

    // A vertical track 20 × 200 at (500, 100) whose handle is a quarter of it: 50 long, 150 of travel.
    private Scrollbar Track(Platform.Core.GameWorld w) =>
        UiBuild.Rect(w, "bar", 500, 100, 20, 200).Add(new Scrollbar { HandleSize = 0.25f, OnValueChanged = _changes.Add });

    [Fact]
    public void Dragging_the_handle_moves_the_value_and_keeps_the_point_where_it_was_grabbed()
    {
        Scrollbar bar = null!;
        var host = TestScene.Host(w => bar = Track(w));
        Assert.Equal(new Rect(500, 250, 20, 50), bar.HandleRect);

        // The press is 10 below the handle's top at 250, and the drag keeps that distance. At 185
        // the top is at 175, so the value is (250 - 175) / 150 = 0.5. At 10 the top would be 0 but
        // stops at the track's 100, giving 1. The move after the release must change nothing,
        // which leaves two reports.
        host.Input.PointerDown(new(510, 260));
        host.Step(1);
        host.Input.PointerMove(new(510, 185));
        host.Step(1);
        Assert.Equal(0.5f, bar.Value, 4);
        host.Input.PointerMove(new(510, 10));
        host.Step(1);
        host.Input.PointerUp(new(510, 10));
        host.Step(1);
        host.Input.PointerMove(new(510, 300));
        host.Step(1);

        Assert.Equal(1f, bar.Value, 4);
        Assert.Equal(2, _changes.Count);
    }

    [Fact]
    public void A_press_on_the_track_brings_the_handle_centre_to_the_pointer()
    {
        Scrollbar bar = null!;
        var host = TestScene.Host(w => bar = Track(w));
        // Centring the 50-long handle on 175 puts its top at 150, and (250 - 150) / 150 is 2/3.
        host.Input.Click(510, 175);
        host.Step(2);
        Assert.Equal(2f / 3f, bar.Value, 4);
        Assert.Equal(new Rect(500, 175 - 25, 20, 50), bar.HandleRect);
    }

    [Fact]
    public void A_horizontal_scrollbar_grows_to_the_right()
    {
        Scrollbar bar = null!;
        var host = TestScene.Host(w =>
            bar = UiBuild.Rect(w, "bar", 100, 100, 200, 20).Add(new Scrollbar { Direction = ScrollbarDirection.LeftToRight, HandleSize = 0.5f }));
        // The handle is 100 long with 100 of travel. Centred on 275 it would start at 225, past
        // its last place at 200, so the value stops at 1.
        host.Input.Click(275, 110);
        host.Step(2);
        Assert.Equal(1f, bar.Value, 4);
    }

    [Fact]
    public void A_scroll_view_slides_its_content_with_the_scrollbar_and_clips_what_is_outside()
    {
        Scrollbar bar = null!;
        var entries = new List<UiRect>();
        var host = TestScene.Host(w =>
        {
            var viewport = UiBuild.Rect(w, "viewport", 100, 100, 300, 100);
            var content = w.CreateObject("content", viewport).Add(new UiRect { AnchorMax = new(1, 0), Size = new(0, 0) });
            content.Object.Add(new VerticalLayout { ContentSizeFit = true });
            for (var i = 0; i < 10; i++)
                entries.Add(UiBuild.Rect(w, $"entry{i}", 0, 0, 0, 40, content.Object).Get<UiRect>()!);
            entries[0].Object.Add(new ImageWidget());
            bar = Track(w);
            viewport.Add(new ScrollView { Content = content, Scrollbar = bar });
        });
        // Ten entries of 40 make 400 in a viewport of 100: the handle is a quarter of the track
        // and the content slides by up to 300. At 0 the last entry is therefore at 100 + 360 - 300
        // = 160.
        bar.Value = 1f;
        host.World.Ui.ApplyLayout();
        Assert.Equal(new Rect(100, 100, 300, 40), entries[0].ScreenRect);
        Assert.Equal(0.25f, bar.HandleSize, 4);

        bar.Value = 0f;
        host.World.Ui.ApplyLayout();
        Assert.Equal(new Rect(100, 100 - 300, 300, 40), entries[0].ScreenRect);
        Assert.Equal(new Rect(100, 160, 300, 40), entries[9].ScreenRect);

        var items = new List<UiDrawItem>();
        host.World.Ui.CollectDrawList(items);
        // Only this entry has an image, so Single finds its one item. It is listed although wholly
        // above the viewport, and carries the viewport as its clip.
        var entryImage = items.Single(i => i.Source == entries[0].Object);
        Assert.Equal(new Rect(100, 100, 300, 100), entryImage.Clip);
    }

    [Fact]
    public void A_button_scrolled_out_of_the_viewport_gets_no_clicks()
    {
        var clicks = 0;
        var host = TestScene.Host(w =>
        {
            var viewport = UiBuild.Rect(w, "viewport", 100, 100, 300, 100);
            var content = UiBuild.Rect(w, "content", 0, -100, 300, 300, viewport);
            UiBuild.Button(w, "hidden away", 0, 0, 300, 50, () => clicks++, content);
            viewport.Add(new ScrollView());
        });
        // The content starts at 100 - 100 = 0, so the point is inside the button's 0 to 50 but
        // above the viewport's top at 100.
        host.Input.Click(200, 25);
        host.Step(2);
        Assert.Equal(0, clicks);
    }
}
