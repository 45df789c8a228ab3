/*
 * Guards the per-frame interface work against garbage: pointer handling and draw list collection
 * are run repeatedly over a scene with a scrolled list of buttons, texts and an open dropdown, and
 * must allocate no managed memory.
 */
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ui;

public class UiAllocationTests
{
    [Fact]
    public void Routing_the_pointer_and_collecting_the_drawing_list_allocate_nothing()
    {
        var host = TestScene.Host(w =>
        {
            var viewport = UiBuild.Rect(w, "viewport", 100, 100, 300, 200);
            var content = UiBuild.Rect(w, "content", 0, 0, 300, 0, viewport);
            content.Add(new VerticalLayout { Spacing = 4, ContentSizeFit = true });
            for (var i = 0; i < 20; i++)
            {
                var entry = UiBuild.Button(w, $"entry{i}", 0, 0, 0, 40, () => { }, content);
                UiBuild.Rect(w, "label", 0, 0, 100, 40, entry).Add(new TextWidget { Text = "entry" });
            }
            var bar = UiBuild.Rect(w, "bar", 400, 100, 20, 200).Add(new Scrollbar());
            viewport.Add(new ScrollView { Content = content.Get<UiRect>(), Scrollbar = bar });
            UiBuild.Rect(w, "filter", 500, 100, 100, 30).Add(new Dropdown { Options = { "All", "Achieved" } }).Show();
        });
        var ui = host.World.Ui;
        var items = new List<UiDrawItem>();
        // One unmeasured round first, so that one-time costs, such as the list growing to hold the
        // items, stay out of the count.
        ui.HandlePointer();
        ui.CollectDrawList(items);

        // The counter covers the current thread only, so tests running on other threads can't
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            ui.HandlePointer();
            ui.CollectDrawList(items);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
