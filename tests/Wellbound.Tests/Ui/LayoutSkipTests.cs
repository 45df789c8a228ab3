/*
 * Guards the shortcut that skips the interface's layout pass from both sides: changes that matter
 * must not be missed, and ordinary per-frame updates must not cause a pass. A table of named
 * changes feeds the first test, which runs each on a fixture of its own and compares snapshots
 * taken by LayoutSnapshot. The second test makes harmless changes frame after frame and reads
 * LayoutIsCurrent. Anything new that the layout pass reads needs an entry in the table, or a
 * missed change goes unseen here.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Tests.Ui;

/// <summary>
/// The layout pass is skipped while nothing it reads has changed. For each thing it reads, the layouts are
/// settled, that one thing is changed, and the layouts applied as usual must come out as a full pass
/// leaves them (a missed change would leave them as they were).
/// </summary>
public class LayoutSkipTests
{
    /// <summary>
    /// A pooled root object. Spawning twice from this same template is what lets the second spawn
    /// take back the object destroyed after the first.
    /// </summary>
    private static readonly ObjectTemplate Badge = new("badge", o =>
    {
        o.Add(UiRect.TopLeft(600, 0, 20, 20));
        o.Add(new ImageWidget());
    })
    { Pooled = true };

    /// <summary>
    /// Before runs ahead of the first settling and Change after it. Whatever Before does is already
    /// settled, so Change alone has to make the pass run. A null Before starts from the fixture as
    /// built.
    /// </summary>
    private static readonly Dictionary<string, (Action<LayoutSkipFixture>? Before, Action<LayoutSkipFixture> Change)> Inputs = new()
    {
        ["a row's size"] = (null, f => f.RectOf(f.Rows[0]).Size = new(50, 33)),
        ["a row's position"] = (null, f => f.RectOf(f.Rows[1]).Position = new(7, 99)),
        ["a row's lower anchor"] = (null, f => f.RectOf(f.Rows[1]).AnchorMin = new(0.5f, 0.5f)),
        ["a fitting list's upper anchor"] = (null, f => f.RectOf(f.List).AnchorMax = new(0, 0.5f)),
        ["a row's pivot"] = (null, f => f.RectOf(f.Rows[2]).Pivot = new(0.5f, 1f)),
        ["a row's object scaled"] = (null, f => f.Rows[1].LocalScale = new(0.5f, 2f, 1f)),
        ["a root's sort order"] = (null, f => f.RectOf(f.Overlay).SortOrder = -1),
        ["a row hidden"] = (null, f => f.Rows[0].SetActive(false)),
        ["a row shown"] = (null, f => f.HiddenRow.SetActive(true)),
        ["a list shown again after its row grew"] = (f =>
        {
            // The row grows from 20 to 33 while its list is hidden. Showing the list has to bring
            // that height in, with no other change to announce it.
            f.List.SetActive(false);
            f.RectOf(f.Rows[0]).Size = new(50, 33);
        }, f => f.List.SetActive(true)),
        ["a root shown again below an object without a rectangle"] = (f => f.Group.SetActive(false), f => f.Group.SetActive(true)),
        ["a row moved to another layout"] = (null, f => f.Rows[0].SetParent(f.Content.Object, keepWorldPosition: false)),
        ["a row moved to the end of its list"] = (null, f => f.Rows[0].SetParent(f.List, keepWorldPosition: false)),
        ["a row destroyed"] = (null, f => f.DestroyNow(f.Rows[1])),
        ["a row's rectangle disabled"] = (null, f => f.RectOf(f.Rows[0]).Enabled = false),
        ["a row's rectangle enabled"] = (f => f.RectOf(f.Rows[0]).Enabled = false, f => f.RectOf(f.Rows[0]).Enabled = true),
        ["a list enabled after its row grew"] = (f =>
        {
            // The same idea with the layout switched off: the new row height waits unused until
            // the layout is enabled again.
            f.ListLayout.Enabled = false;
            f.RectOf(f.Rows[0]).Size = new(50, 33);
        }, f => f.ListLayout.Enabled = true),
        ["a list's spacing"] = (null, f => f.ListLayout.Spacing = 9),
        ["a list's padding"] = (null, f => f.ListLayout.Padding = UiPadding.All(1)),
        ["a list's width expansion"] = (f =>
        {
            // Expansion goes off first so that the width of 77 survives the settling; otherwise
            // the row would already be stretched and switching expansion on would move nothing.
            f.ListLayout.ExpandChildWidth = false;
            f.RectOf(f.Rows[0]).Size = new(77, 20);
        }, f => f.ListLayout.ExpandChildWidth = true),
        ["a list's fitting"] = (f =>
        {
            // Fitting goes off first so that the height of 1 stays until the change, which must
            // replace it with the height of the rows.
            f.ListLayout.ContentSizeFit = false;
            f.RectOf(f.List).Size = new(200, 1);
        }, f => f.ListLayout.ContentSizeFit = true),
        ["a scroll position"] = (null, f => f.Bar.Value = 1f),
        ["a scroll position set quietly"] = (null, f => f.Bar.SetValueWithoutNotify(0.5f)),
        ["a scrollbar's handle set by hand"] = (null, f => f.Bar.HandleSize = 0.9f),
        ["a scroll view's content"] = (null, f => f.View.Content = f.SpareContent),
        ["a scroll view's scrollbar"] = (null, f => f.View.Scrollbar = f.SpareBar),
        ["a scroll view's scrollbar destroyed"] = (f => f.Bar.Value = 0f, f => f.DestroyNow(f.Bar.Object)),
        ["a hidden scrollbar destroyed"] = (f =>
        {
            // Moving and hiding the bar are settled beforehand, so its destruction is the one
            // thing left to notice, even though it is not shown.
            f.Bar.Value = 0f;
            f.Bar.Object.SetActive(false);
        }, f => f.DestroyNow(f.Bar.Object)),
        ["a scroll view's content that stretched across the viewport"] = (null, f => f.View.Content = f.StretchedContent),
        ["a scroll view enabled after its scrollbar moved"] = (f =>
        {
            // The bar moves while the view is off, so the content still has its old place when the
            // view is enabled.
            f.View.Enabled = false;
            f.Bar.Value = 0f;
        }, f => f.View.Enabled = true),
        ["a viewport's size"] = (null, f => f.RectOf(f.Viewport).Size = new(150, 50)),
        ["a rectangle put on an object in a list"] = (null, f => f.Holder.Add(UiRect.TopLeft(0, 0, 0, 15))),
        ["a layout put on a box"] = (null, f => f.Box.Add(new VerticalLayout())),
        ["a scroll view put on a viewport"] = (null, f => f.Viewport2.Add(new ScrollView { Content = f.Content2 })),
        ["a new root"] = (null, f => UiBuild.Rect(f.World, "newRoot", 0, 0, 10, 10).Add(new ImageWidget())),
        ["a pooled root back from its pool"] = (f =>
        {
            // Spawns a badge and destroys it, to leave one in the pool. ApplyDestroys carries that
            // out now instead of at the end of a frame, so the spawn in the change finds it there.
            f.World.Destroy(f.World.Spawn(Badge, Vector3.Zero));
            f.World.ApplyDestroys();
        }, f => f.World.Spawn(Badge, Vector3.Zero)),
        ["while a template is built, its new row hidden"] = (f => f.BeginBuildingRow(), f => f.NewRow.SetActive(false)),
        ["while a template is built, its new row's rectangle disabled"] = (f => f.BeginBuildingRow(), f => f.RectOf(f.NewRow).Enabled = false),
        ["while a template is built, a rectangle put on an object in a list"] = (f => f.BeginBuilding(), f => f.Holder.Add(UiRect.TopLeft(0, 0, 0, 15))),
    };

    /// <summary>
    /// Passes just the names to xUnit, which can show and serialize text; the test looks the
    /// delegates up again by name.
    /// </summary>
    public static TheoryData<string> InputNames => new(Inputs.Keys);

    [Theory]
    [MemberData(nameof(InputNames))]
    public void After_a_change_the_layouts_come_out_as_a_full_pass_leaves_them(string input)
    {
        var (before, change) = Inputs[input];
        var f = LayoutSkipFixture.Build();
        before?.Invoke(f);
        LayoutSnapshot.Settle(f.World);
        var unchanged = LayoutSnapshot.Take(f.World);

        change(f);
        // Taken between the change and the settling, so it holds the rectangles as the change
        // itself left them, before any layout has answered it.
        var asChanged = LayoutSnapshot.RectsOf(f.World);
        LayoutSnapshot.Settle(f.World);
        // Must be taken before the full pass below, which works on the same world and would hide a
        // missed change.
        var laidOut = LayoutSnapshot.Take(f.World);

        laidOut.AssertMatches(LayoutSnapshot.AfterFullPass(f.World));
        // A skipped pass would have left the layouts as they were, or the change as it was made.
        Assert.True(!unchanged.Matches(laidOut) || !asChanged.SequenceEqual(laidOut.Rects), "the change moves nothing a pass decides");
    }

    [Fact]
    public void Texts_images_and_moves_outside_the_interface_leave_the_layouts_current()
    {
        var f = LayoutSkipFixture.Build();
        var clock = f.Rows[0].Add(new TextWidget());
        clock.ReserveNumberRoom("TIME ");
        var label = f.Rows[2].Add(new TextWidget());
        var image = f.Rows[1].Get<ImageWidget>()!;
        var walker = f.World.CreateObject("walker");
        // Settled after the widgets and the walker are added, so that nothing from the setup is
        // pending when the loop starts.
        LayoutSnapshot.Settle(f.World);

        for (var frame = 0; frame < 5; frame++)
        {
            // Stepping comes first, so from the second round on a whole frame also runs over the
            // previous round's changes before the check.
            f.Host.Step(1);
            clock.SetFloat("TIME ", frame * 0.25f);
            label.Text = $"row {frame}";
            // The fill goes 0, 0.2, 0.4 and so on, and the other values differ from round to round
            // too, so the setters get real changes and not repeats.
            image.FillAmount = frame / 5f;
            image.Color = (uint)frame;
            walker.LocalPosition = new Vector3(frame, 0, 0);
            // The walker has no rectangle and stands outside the interface, so flipping its scale
            // leaves the layouts alone, while scaling a row, as in the table, does not.
            walker.LocalScale = new Vector3(frame % 2 == 0 ? 1 : -1, 1, 1);
            Assert.True(f.World.Ui.LayoutIsCurrent, $"frame {frame}");
        }
    }
}
