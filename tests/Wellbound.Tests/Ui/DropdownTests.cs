/*
 * Checks opening, picking, closing and drawing of a dropdown's list. Host builds one dropdown over
 * a button that fills the screen, and stores the dropdown in a field the tests then use, so it has
 * to be called first. Click sends a pointer click and steps the frames that handle it. Reported
 * values gather in _changes, and _behind counts clicks that went through to the button.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ui;

public class DropdownTests
{
    private readonly List<int> _changes = new();
    private Dropdown _filter = null!;
    private int _behind;

    private Platform.Hosting.GameHost Host() => TestScene.Host(w =>
    {
        // Fills the screen and is made before the dropdown, so it lies under it and catches any
        // click that the dropdown or its open list lets through.
        UiBuild.Button(w, "behind", 0, 0, 1280, 720, () => _behind++);
        var o = UiBuild.Rect(w, "Filter", 100, 100, 160, 30);
        _filter = o.Add(new Dropdown { Options = { "All", "Achieved", "Unachieved" }, OnValueChanged = _changes.Add });
    });

    private static void Click(Platform.Hosting.GameHost host, System.Numerics.Vector2 at)
    {
        host.Input.Click(at.X, at.Y);
        host.Step(2);
    }

    [Fact]
    public void A_click_opens_the_list_under_the_dropdown_and_the_next_click_picks_an_option()
    {
        var host = Host();
        Click(host, _filter.Rect.ScreenRect.Center);
        Assert.True(_filter.IsOpen);
        // Rows are as high as the dropdown and start at its lower edge, 100 + 30 = 130, so option
        // 2 lies at 130 + 2 * 30 = 190.
        Assert.Equal(new Rect(100, 190, 160, 30), _filter.OptionRect(2));

        Click(host, _filter.OptionRect(1).Center);
        Assert.False(_filter.IsOpen);
        Assert.Equal(1, _filter.Value);
        Assert.Equal("Achieved", _filter.CaptionText);
        Assert.Equal(new[] { 1 }, _changes);
        Assert.Equal(0, _behind);
    }

    [Fact]
    public void A_click_away_from_an_open_list_closes_it_without_a_change_or_reaching_what_is_under_it()
    {
        var host = Host();
        Click(host, _filter.Rect.ScreenRect.Center);
        // Outside the list, which covers 100 to 260 by 130 to 220, but on the button behind. The
        // click is used up by closing the list.
        Click(host, new(900, 600));
        Assert.False(_filter.IsOpen);
        Assert.Equal(0, _filter.Value);
        Assert.Empty(_changes);
        Assert.Equal(0, _behind);
    }

    [Fact]
    public void Picking_the_option_already_chosen_reports_no_change()
    {
        var host = Host();
        Click(host, _filter.Rect.ScreenRect.Center);
        Click(host, _filter.OptionRect(0).Center);
        Assert.False(_filter.IsOpen);
        Assert.Empty(_changes);
    }

    [Fact]
    public void Setting_the_value_from_code_reports_a_change_unless_asked_not_to()
    {
        Host();
        _filter.SetValueWithoutNotify(2);
        Assert.Equal("Unachieved", _filter.CaptionText);
        Assert.Empty(_changes);
        _filter.Value = 0;
        _filter.Value = 0;
        _filter.Value = 7;
        // Going from 2 to 0 reports 0, setting 0 again reports nothing, and 7 is beyond the three
        // options and is held to the last one, so 2 is reported.
        Assert.Equal(new[] { 0, 2 }, _changes);
    }

    [Fact]
    public void Hiding_an_open_dropdown_closes_its_list()
    {
        var host = Host();
        Click(host, _filter.Rect.ScreenRect.Center);
        _filter.Object.SetActive(false);
        Assert.False(_filter.IsOpen);
        // The ui keeps its own reference to the open dropdown, which has to be cleared along with
        // the dropdown's state.
        Assert.Null(host.World.Ui.OpenDropdown);
    }

    [Fact]
    public void The_open_list_is_drawn_over_everything_else()
    {
        var host = Host();
        Click(host, _filter.Rect.ScreenRect.Center);
        var items = new List<UiDrawItem>();
        host.World.Ui.CollectDrawList(items);
        var texts = items.Where(i => i.Kind == UiDrawKind.Text).Select(i => i.Text.ToString()).ToList();
        // The closed part comes first with its caption "All" and the "v" mark, then the three
        // options of the list.
        Assert.Equal(new[] { "All", "v", "All", "Achieved", "Unachieved" }, texts);
        Assert.Same(_filter.Object, items[^1].Source);
    }

    [Fact]
    public void Every_option_of_the_open_list_is_drawn_over_an_opaque_background_of_its_own()
    {
        var host = Host();
        Click(host, _filter.Rect.ScreenRect.Center);
        var items = new List<UiDrawItem>();
        host.World.Ui.CollectDrawList(items);

        for (var option = 0; option < _filter.Options.Count; option++)
        {
            var row = _filter.OptionRect(option);
            // The caption also reads "All", so the text must lie inside the option's row to count.
            var text = items.FindIndex(i => i.Kind == UiDrawKind.Text && i.Text.ToString() == _filter.Options[option] && row.Contains(i.Rect.Center));
            // The lowest byte of the colour is its opacity, and 0xFF is fully opaque.
            var background = items.FindIndex(i => i.Kind == UiDrawKind.Image && i.Rect == row && (i.Color & 0xFF) == 0xFF);
            // FindIndex gives -1 for nothing found, so the lower limit demands a background and
            // the upper one that it is drawn before the text.
            Assert.InRange(background, 0, text - 1);
        }
    }

    [Fact]
    public void A_dropdown_inside_a_hidden_panel_opens_nothing()
    {
        SceneObject panel = null!;
        Dropdown inside = null!;
        var host = TestScene.Host(w =>
        {
            panel = UiBuild.Rect(w, "panel", 0, 0, 400, 400);
            inside = UiBuild.Rect(w, "d", 10, 10, 100, 30, panel).Add(new Dropdown { Options = { "a", "b" } });
        });
        panel.SetActive(false);
        // Opening is tried from code and then by a click on the middle of the dropdown; neither
        // may work while a parent is hidden.
        inside.Show();
        Click(host, new(60, 25));
        Assert.False(inside.IsOpen);
    }
}
