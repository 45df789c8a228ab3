/*
 * Checks the flat list of items the ui hands over for drawing: their order, rectangles, colours
 * and texts. Draw collects that list from a host's world, and the tests compare it with the
 * widgets they built. Order in the list is drawing order, so a later item covers an earlier one.
 * Number texts get tests of their own, because a widget can hold a number as characters and must
 * still give the same text when drawn and when read.
 */
using Wellbound.Platform;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ui;

public class DrawListTests
{
    private static List<UiDrawItem> Draw(Platform.Hosting.GameHost host)
    {
        var items = new List<UiDrawItem>();
        host.World.Ui.CollectDrawList(items);
        return items;
    }

    [Fact]
    public void Parents_draw_before_their_children_and_siblings_in_order_and_hidden_or_undrawn_things_not_at_all()
    {
        var host = TestScene.Host(w =>
        {
            var panel = UiBuild.Rect(w, "panel", 0, 0, 600, 400);
            panel.Add(new ImageWidget { SpriteName = "panel" });
            var first = UiBuild.Rect(w, "first", 10, 10, 100, 50, panel);
            first.Add(new ImageWidget { SpriteName = "first" });
            UiBuild.Rect(w, "label", 0, 0, 100, 50, first).Add(new TextWidget { Text = "first label" });
            // Hidden through its object, whereas "undrawn" below stays active and switches off its
            // own drawing. Both must be left out, as must the text widget that has no text.
            UiBuild.Rect(w, "hidden", 0, 0, 10, 10, panel).Add(new ImageWidget { SpriteName = "hidden" }).Object.SetActive(false);
            UiBuild.Rect(w, "undrawn", 0, 0, 10, 10, panel).Add(new ImageWidget { SpriteName = "undrawn", Drawn = false });
            UiBuild.Rect(w, "empty text", 0, 0, 10, 10, panel).Add(new TextWidget());
            UiBuild.Rect(w, "second", 200, 10, 100, 50, panel).Add(new ImageWidget { SpriteName = "second" });
        });
        // Images are told apart by their sprite name; text items have none and fall back to their
        // text.
        var drawn = Draw(host).Select(i => i.SpriteName ?? i.Text.ToString()).ToList();
        Assert.Equal(new[] { "panel", "first", "first label", "second" }, drawn);
    }

    /// <summary>
    /// The values try many digits, the sign of a negative zero, and a number of the largest size
    /// with an exponent.
    /// </summary>
    [Theory]
    [InlineData(12.345678f)]
    [InlineData(-0f)]
    [InlineData(-3.402823E+38f)]
    public void A_number_shown_from_the_widgets_own_characters_draws_and_reads_as_its_text(float value)
    {
        TextWidget clock = null!;
        var host = TestScene.Host(w => clock = UiBuild.Rect(w, "clock", 0, 0, 100, 50).Add(new TextWidget { Text = "before" }));

        clock.SetFloat(value);
        // The list is read before Text is, so the drawn characters are compared before anything
        // has asked the widget for a string.
        Assert.Equal(TextFormat.Float(value), Assert.Single(Draw(host)).Text.ToString());
        Assert.Equal(TextFormat.Float(value), clock.Text);

        // A plain text set afterwards has to replace the number's characters, not leave them to be
        // drawn.
        clock.Text = "after";
        Assert.Equal("after", Assert.Single(Draw(host)).Text.ToString());
    }

    /// <summary>
    /// int.MinValue has no positive counterpart in an int, so formatting that simply negated the
    /// value would go wrong on it.
    /// </summary>
    [Theory]
    [InlineData("Timer :- ", -12, "Timer :- -12")]
    [InlineData("", int.MinValue, "-2147483648")]
    public void A_prefix_and_a_whole_number_read_and_draw_as_one_text(string prefix, int value, string expected)
    {
        TextWidget text = null!;
        var host = TestScene.Host(w => text = UiBuild.Rect(w, "text", 0, 0, 100, 50).Add(new TextWidget()));

        text.SetNumber(prefix, value);
        Assert.Equal(expected, text.Text);
        Assert.Equal(expected, Assert.Single(Draw(host)).Text.ToString());
        // The prefix is now twice as long and the number is a float with a format: 9.5 shown with
        // "0" rounds to 10, giving "Timer :- Timer :- 10" in the first case.
        text.SetNumber(prefix + prefix, 9.5f, "0");
        Assert.Equal(prefix + prefix + "10", text.Text);
    }

    [Fact]
    public void Showing_a_new_number_every_frame_allocates_nothing_until_the_text_is_read()
    {
        TextWidget clock = null!;
        var host = TestScene.Host(w => clock = UiBuild.Rect(w, "clock", 0, 0, 100, 50).Add(new TextWidget()));
        var items = new List<UiDrawItem>();
        // One number is set and collected before the measuring, so that what is made on first use,
        // such as the room in the items list, is not counted.
        clock.SetFloat(0f);
        host.World.Ui.CollectDrawList(items);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            clock.SetFloat(i * 0.0166667f);
            host.World.Ui.CollectDrawList(items);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Read only after the bytes were compared, since reading makes a string. The last value
        // set was 49 * 0.0166667 = 0.8166683.
        Assert.Equal("0.8166683", clock.Text);
    }

    [Fact]
    public void A_higher_sort_order_draws_a_screen_above_screens_made_after_it()
    {
        var host = TestScene.Host(w =>
        {
            // Made first, so without its sort order it would be drawn first and lie under the
            // menu.
            UiBuild.Rect(w, "notifications", 0, 0, 100, 100).Add(new ImageWidget { SpriteName = "top" }).Rect.SortOrder = 10;
            UiBuild.Rect(w, "menu", 0, 0, 100, 100).Add(new ImageWidget { SpriteName = "menu" });
        });
        Assert.Equal(new[] { "menu", "top" }, Draw(host).Select(i => i.SpriteName).ToArray());
    }

    /// <summary>
    /// A quarter of the 200 by 20 bar is 50 wide or 5 high. Filled from the end it starts at 200 -
    /// 50 = 150, which is 0.75 of the sprite. A vertical fill starts at the bottom, so its y is 20
    /// - 5 = 15.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.None, FillOrigin.Start, 0, 0, 200, 20, 0, 0, 1, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 0, 0, 50, 20, 0, 0, .25f, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.End, 150, 0, 50, 20, .75f, 0, .25f, 1)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, 0, 15, 200, 5, 0, .75f, 1, .25f)]
    public void A_filled_image_draws_the_filled_part_of_its_rect_and_of_its_sprite(
        FillMethod fill, FillOrigin origin, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var host = TestScene.Host(world => UiBuild.Rect(world, "bar", 0, 0, 200, 20)
            .Add(new ImageWidget { Fill = fill, FillOrigin = origin, FillAmount = 0.25f }));
        var item = Draw(host).Single();
        Assert.Equal(new Rect(x, y, w, h), item.Rect);
        Assert.Equal(new Rect(u, v, uw, vh), item.Uv);
    }

    [Fact]
    public void A_button_image_is_tinted_while_pressed_and_while_not_interactable()
    {
        SceneObject button = null!;
        var host = TestScene.Host(w => button = UiBuild.Button(w, "b", 0, 0, 100, 100, () => { }));
        Assert.Equal(UiColor.White, Draw(host).Single().Color);
        host.Input.PointerDown(new(50, 50));
        // The press is taken in by a frame; until then the button would still be drawn untinted.
        host.Step(1);
        Assert.Equal(0xC8C8C8FF, Draw(host).Single().Color);
        // The pointer is still down and no frame follows, so the tint for a button that is not
        // interactable has to win over the pressed one straight away.
        button.Get<ButtonWidget>()!.Interactable = false;
        Assert.Equal(0xC8C8C880, Draw(host).Single().Color);
    }

    [Fact]
    public void Text_scales_with_its_object()
    {
        var host = TestScene.Host(w =>
        {
            var o = UiBuild.Rect(w, "t", 0, 0, 100, 20);
            o.Add(new TextWidget { Text = "hi", FontSize = 20, WordWrap = true, VerticalAlignment = VerticalAlignment.Bottom });
            o.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1f);
        });
        var item = Draw(host).Single();
        Assert.Equal((10f, true, VerticalAlignment.Bottom), (item.FontSize, item.WordWrap, item.VerticalAlignment));
        // Half the scale halves the 100 by 20 rectangle and the font size of 20, while the upper
        // left corner stays where it was.
        Assert.Equal(new Rect(0, 0, 50, 10), item.Rect);
    }
}
