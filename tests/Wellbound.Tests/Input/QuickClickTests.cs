/*
 * Sends a pointer down and up before a frame runs, first on an interface button and then on a
 * button drawn in OnGui, and checks that each is clicked once. Both buttons share one scene, so a
 * click that reached the wrong one as well would show in its count.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Ui;
using GuiContext = Wellbound.Platform.Gui.Gui;

namespace Wellbound.Tests.Input;

/// <summary>A tap pressed and released between two frames reaches the game as a press and a release in one frame.</summary>
public class QuickClickTests
{
    private sealed class GuiButton : Component
    {
        public int Clicks;

        protected override void OnGui(GuiContext gui)
        {
            gui.BeginArea(new Platform.Ui.Rect(600, 100, 200, 100));
            if (gui.Button("Go")) Clicks++;
            gui.EndArea();
        }
    }

    [Fact]
    public void A_press_and_release_in_one_frame_click_an_interface_button_and_a_gui_button_once()
    {
        var uiClicks = 0;
        GuiButton gui = null!;
        var host = TestScene.Host(w =>
        {
            UiBuild.Button(w, "A", 100, 100, 100, 50, () => uiClicks++);
            gui = w.CreateObject("gui").Add(new GuiButton());
        });
        host.Step(1);
        // The controls can be read only after a frame has drawn them; index 0 is the area and
        // index 1 the button inside it.
        var go = host.World.Gui.Controls[1].Rect.Center;

        foreach (var at in new[] { new System.Numerics.Vector2(150, 125), go })
        {
            // InputState.Click spreads its press and release over two frames, so the two events
            // are queued by hand.
            host.Input.Enqueue(InputEvent.Down(0, at.X, at.Y));
            host.Input.Enqueue(InputEvent.Up(0, at.X, at.Y));
            host.Step(3);
        }

        Assert.Equal(1, uiClicks);
        Assert.Equal(1, gui.Clicks);
        Assert.False(host.Input.PrimaryHeld);
    }
}
