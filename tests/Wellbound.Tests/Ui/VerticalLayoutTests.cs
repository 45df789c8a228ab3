/*
 * Checks how VerticalLayout places the children of a rect and, with ContentSizeFit, sets that
 * rect's own height. Each test builds its tree in the host callback, calls ApplyLayout and only
 * then compares ScreenRect values. The last test also changes the tree afterwards and lets an
 * ordinary frame bring the layout up to date.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ui;

public class VerticalLayoutTests
{
    [Fact]
    public void Shown_children_are_stacked_top_down_inside_the_padding_and_the_container_fits_them()
    {
        var rows = new List<UiRect>();
        SceneObject list = null!;
        var host = TestScene.Host(w =>
        {
            list = UiBuild.Rect(w, "list", 100, 100, 200, 0);
            list.Add(new VerticalLayout { Spacing = 5, Padding = new UiPadding(10, 8, 10, 12), ContentSizeFit = true });
            foreach (var height in new[] { 20f, 999f, 30f, 40f })
                rows.Add(UiBuild.Rect(w, $"row{height}", 0, 0, 50, height, list).Get<UiRect>()!);
            // The hidden row still holds index 1 in rows, but takes up neither its 999 px nor a
            // gap: the next row starts at 108 + 20 + 5 = 133.
            rows[1].Object.SetActive(false);
        });
        host.World.Ui.ApplyLayout();
        Assert.Equal(new Rect(110, 108, 180, 20), rows[0].ScreenRect);
        Assert.Equal(new Rect(110, 133, 180, 30), rows[2].ScreenRect);
        Assert.Equal(new Rect(110, 168, 180, 40), rows[3].ScreenRect);
        // Top padding 8, rows 20 + 30 + 40, two gaps of 5 and bottom padding 12 make 120.
        Assert.Equal(120f, list.Get<UiRect>()!.ScreenRect.Height);
    }

    [Fact]
    public void Without_width_expansion_children_keep_their_own_horizontal_place()
    {
        UiRect row = null!;
        var host = TestScene.Host(w =>
        {
            var list = UiBuild.Rect(w, "list", 100, 100, 200, 300);
            list.Add(new VerticalLayout { ExpandChildWidth = false, Padding = UiPadding.All(4) });
            row = w.CreateObject("row", list).Add(UiRect.At(UiAnchor.TopRight, new(-10, 500), new(60, 20)));
        });
        host.World.Ui.ApplyLayout();
        // Across, the row's own anchor counts and the padding doesn't: 300 - 10 - 60 = 230. Down,
        // the layout replaces the 500 with the top padding.
        Assert.Equal(new Rect(230, 104, 60, 20), row.ScreenRect);
    }

    [Fact]
    public void Nested_fitting_layouts_size_from_the_inside_out_and_a_child_added_later_is_placed_next_frame()
    {
        SceneObject outer = null!, inner = null!;
        var host = TestScene.Host(w =>
        {
            outer = UiBuild.Rect(w, "outer", 0, 0, 300, 0);
            outer.Add(new VerticalLayout { Spacing = 5, ContentSizeFit = true });
            inner = UiBuild.Rect(w, "inner", 0, 0, 0, 0, outer);
            inner.Add(new VerticalLayout { Spacing = 5, ContentSizeFit = true });
            UiBuild.Rect(w, "a", 0, 0, 0, 10, inner);
            UiBuild.Rect(w, "b", 0, 0, 0, 10, inner);
            UiBuild.Rect(w, "tail", 0, 0, 0, 30, outer);
        });
        host.World.Ui.ApplyLayout();
        // The inner height must be known before the outer one: 10 + 5 + 10 = 25, then 25 + 5 + 30
        // = 60.
        Assert.Equal(25f, inner.Get<UiRect>()!.ScreenRect.Height);
        Assert.Equal(60f, outer.Get<UiRect>()!.ScreenRect.Height);

        var late = UiBuild.Rect(host.World, "late", 700, 700, 0, 10);
        late.SetParent(inner, keepWorldPosition: false);
        host.Step(1);
        // The layout overrides the 700, 700 and the zero width. The inner list grows to 40, which
        // pushes the tail to 45 and the outer height to 75.
        Assert.Equal(new Rect(0, 30, 300, 10), late.Get<UiRect>()!.ScreenRect);
        Assert.Equal(75f, outer.Get<UiRect>()!.ScreenRect.Height);
        Assert.Equal(new Rect(0, 45, 300, 30), outer.FindChild("tail")!.Get<UiRect>()!.ScreenRect);
    }
}
