using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ui;

/// <summary>
/// A small interface with one of every thing the layout pass reads: a fitting list of rows (one hidden,
/// one object without a rectangle among them), a scroll view with its scrollbar and a spare content and
/// scrollbar, a box and a viewport waiting for a layout of their own, and roots of several sort orders,
/// one of them below an object without a rectangle.
/// </summary>
internal sealed class LayoutSkipFixture
{
    public GameHost Host = null!;
    public SceneObject Panel = null!, List = null!, Holder = null!, HiddenRow = null!, NewRow = null!;
    public SceneObject[] Rows = null!;
    public VerticalLayout ListLayout = null!, ContentLayout = null!;
    public SceneObject Viewport = null!, Box = null!, Viewport2 = null!, Overlay = null!, Group = null!;
    public UiRect Content = null!, SpareContent = null!, StretchedContent = null!, Content2 = null!;
    public ScrollView View = null!;
    public Scrollbar Bar = null!, SpareBar = null!;

    public GameWorld World => Host.World;

    public static LayoutSkipFixture Build()
    {
        var f = new LayoutSkipFixture();
        f.Host = TestScene.Host(w =>
        {
            f.Panel = Drawn(UiBuild.Rect(w, "panel", 100, 100, 700, 500));
            f.List = Drawn(UiBuild.Rect(w, "list", 10, 10, 200, 0, f.Panel));
            f.ListLayout = f.List.Add(new VerticalLayout { Spacing = 4, Padding = new UiPadding(2, 3, 4, 5), ContentSizeFit = true });
            f.Rows = new SceneObject[3];
            for (var i = 0; i < 3; i++) f.Rows[i] = Drawn(UiBuild.Rect(w, $"row{i}", 0, 0, 50, 20 + 5 * i, f.List));
            f.HiddenRow = Drawn(UiBuild.Rect(w, "hiddenRow", 0, 0, 50, 25, f.List));
            f.HiddenRow.SetActive(false);
            f.Holder = w.CreateObject("holder", f.List);
            Drawn(UiBuild.Rect(w, "held", 0, 0, 30, 10, f.Holder));

            f.Viewport = Drawn(UiBuild.Rect(w, "viewport", 250, 10, 150, 100, f.Panel));
            f.Content = w.CreateObject("content", f.Viewport).Add(new UiRect { AnchorMax = new(1, 0) });
            f.ContentLayout = f.Content.Object.Add(new VerticalLayout { ContentSizeFit = true });
            for (var i = 0; i < 6; i++) Drawn(UiBuild.Rect(w, $"entry{i}", 0, 0, 0, 40, f.Content.Object));
            f.SpareContent = Drawn(UiBuild.Rect(w, "spareContent", 0, 30, 150, 500, f.Viewport)).Get<UiRect>()!;
            f.StretchedContent = w.CreateObject("stretchedContent", f.Viewport).Add(UiRect.Stretch());
            f.StretchedContent.Object.Add(new VerticalLayout { ContentSizeFit = true });
            for (var i = 0; i < 4; i++) Drawn(UiBuild.Rect(w, $"stretchedEntry{i}", 0, 0, 0, 40, f.StretchedContent.Object));
            f.Bar = UiBuild.Rect(w, "bar", 410, 10, 20, 100, f.Panel).Add(new Scrollbar());
            f.SpareBar = UiBuild.Rect(w, "spareBar", 440, 10, 20, 100, f.Panel).Add(new Scrollbar());
            f.SpareBar.SetValueWithoutNotify(0.25f);
            f.View = f.Viewport.Add(new ScrollView { Content = f.Content, Scrollbar = f.Bar });

            f.Box = Drawn(UiBuild.Rect(w, "box", 10, 300, 100, 100, f.Panel));
            Drawn(UiBuild.Rect(w, "boxed0", 0, 0, 30, 10, f.Box));
            Drawn(UiBuild.Rect(w, "boxed1", 0, 0, 30, 10, f.Box));
            f.Viewport2 = Drawn(UiBuild.Rect(w, "viewport2", 300, 300, 100, 50, f.Panel));
            f.Content2 = Drawn(UiBuild.Rect(w, "content2", 5, 5, 90, 200, f.Viewport2)).Get<UiRect>()!;

            f.Overlay = Drawn(UiBuild.Rect(w, "overlay", 0, 0, 50, 50));
            f.Overlay.Get<UiRect>()!.SortOrder = 2;
            f.Group = w.CreateObject("group");
            Drawn(UiBuild.Rect(w, "loose", 60, 0, 50, 50, f.Group)).Get<UiRect>()!.SortOrder = 1;
        });
        return f;
    }

    public UiRect RectOf(SceneObject obj) => obj.Get<UiRect>()!;

    /// <summary>Starts building a template, as a spawn does, whose components come alive only when it is done.</summary>
    public void BeginBuilding() => World.Components.BeginBatch();

    /// <summary>Puts a new row in the list, in a template still being built.</summary>
    public void BeginBuildingRow()
    {
        BeginBuilding();
        NewRow = Drawn(UiBuild.Rect(World, "newRow", 0, 0, 50, 30, List));
    }

    private static SceneObject Drawn(SceneObject obj)
    {
        obj.Add(new ImageWidget());
        return obj;
    }

    /// <summary>Destroys the object now, as the end of a frame would.</summary>
    public void DestroyNow(SceneObject target)
    {
        World.Destroy(target);
        World.ApplyDestroys();
    }
}
