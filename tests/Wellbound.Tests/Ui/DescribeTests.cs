/*
 * Checks the list that Describe fills with one entry per ui object, on a menu holding one widget
 * of each kind tried here, a hidden rectangle and a plain object. The entries come in the order of
 * the tree, each parent before its children, with the rectangles as laid out on the screen.
 */
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ui;

public class DescribeTests
{
    [Fact]
    public void Every_ui_object_is_described_shown_or_hidden_with_its_kind_and_state()
    {
        var host = TestScene.Host(w =>
        {
            var menu = UiBuild.Rect(w, "Menu", 0, 0, 1280, 720);
            menu.Add(new VerticalLayout());
            var play = UiBuild.Button(w, "Play", 0, 0, 200, 40, () => { }, menu);
            UiBuild.Rect(w, "Caption", 0, 0, 200, 40, play).Add(new TextWidget { Text = "PLAY" });
            var locked = UiBuild.Button(w, "Level2", 0, 0, 200, 40, () => { }, menu);
            locked.Get<ButtonWidget>()!.Interactable = false;
            UiBuild.Rect(w, "Icon", 0, 0, 20, 20, menu).Add(new ImageWidget { Drawn = false });
            UiBuild.Rect(w, "Filter", 0, 0, 20, 20, menu).Add(new Dropdown { Options = { "All" } });
            UiBuild.Rect(w, "Bar", 0, 0, 20, 20, menu).Add(new Scrollbar());
            var help = UiBuild.Rect(w, "Help", 10, 20, 30, 40);
            help.SetActive(false);
            // Has no rectangle, so it must be missing from the list.
            w.CreateObject("not ui");
        });
        var described = new List<UiDescription>();
        host.World.Ui.Describe(described);

        // The layout widens its children to 1280 and stacks them by height: 40 + 40 + 20 + 20 puts
        // Bar at y 120. Play takes its text from the Caption inside it. The three flags turn false
        // in turn for the hidden Help, the undrawn Icon and the Level2 button that is not
        // interactable.
        Assert.Equal(new[]
        {
            new UiDescription("Menu", "layout", true, true, false, "", 0, 0, 1280, 720),
            new UiDescription("Play", "button", true, true, true, "PLAY", 0, 0, 1280, 40),
            new UiDescription("Caption", "text", true, true, false, "PLAY", 0, 0, 200, 40),
            new UiDescription("Level2", "button", true, true, false, "", 0, 40, 1280, 40),
            new UiDescription("Icon", "image", true, false, false, "", 0, 80, 1280, 20),
            new UiDescription("Filter", "dropdown", true, true, true, "All", 0, 100, 1280, 20),
            new UiDescription("Bar", "scrollbar", true, true, true, "", 0, 120, 1280, 20),
            new UiDescription("Help", "rect", false, true, false, "", 10, 20, 30, 40),
        }, described);
    }
}
