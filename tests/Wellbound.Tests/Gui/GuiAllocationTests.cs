/*
 * Checks that redrawing an unchanged form allocates no managed memory. Form issues a fixed set of
 * controls, and Frame wraps one draw in BeginFrame and EndFrame without stepping the host. The
 * test compares the thread's allocation counter before and after fifty such frames.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;
using GuiContext = Wellbound.Platform.Gui.Gui;

namespace Wellbound.Tests.Gui;

public class GuiAllocationTests
{
    [Fact]
    public void A_frame_of_controls_with_unchanged_texts_allocates_nothing()
    {
        Form form = null!;
        var host = TestScene.Host(w => form = w.CreateObject("form").Add(new Form()));
        var gui = host.World.Gui;
        // Warm-up frames come before the first counter reading, so that one-time allocations such
        // as buffer growth stay out of the measured span.
        Frame(gui, form);
        Frame(gui, form); // the second buffer of controls grows once too

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Frame(gui, form);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Frame(GuiContext gui, Form form)
    {
        gui.BeginFrame();
        form.Draw(gui);
        gui.EndFrame();
    }

    private sealed class Form : Component
    {
        private string _name = "Ram1234";

        public void Draw(GuiContext gui)
        {
            gui.BeginArea(new Rect(665, 140, 350, 440), gui.Skin.Box);
            gui.BeginVertical();
            gui.BeginHorizontal();
            gui.Label("Your Name: ");
            // The result is stored back, and as no input arrives the text stays the same from
            // frame to frame.
            _name = gui.TextField(_name, 200);
            gui.Button("Submit");
            gui.EndHorizontal();
            for (var i = 0; i < 30; i++) gui.Label("a long line of warning text that wraps in the box");
            gui.EndVertical();
            gui.EndArea();
        }
    }
}
