/*
 * Checks that the input's list of active on-screen controls follows the world as objects are
 * hidden, shown and destroyed and components are disabled. One scene of three controls is changed
 * step by step, and the names are read afresh from the list after each step.
 */
using Wellbound.Platform.Input;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Input;

public class OnScreenControlListTests
{
    [Fact]
    public void The_list_holds_the_shown_controls_in_the_order_of_their_objects_as_they_are_hidden_shown_and_destroyed()
    {
        var host = TestScene.Host(w =>
        {
            w.CreateObject("stick").Add(new Joystick());
            w.CreateObject("jump").Add(new OnScreenButton { ButtonName = "Jump" });
            var sit = w.CreateObject("sit");
            sit.Add(new OnScreenButton { ButtonName = "Sit" });
            sit.SetActive(false);
        });
        var world = host.World;
        string[] Names() => world.Input.OnScreenControls.Active.Select(c => c.Object.Name).ToArray();
        Assert.Equal(new[] { "stick", "jump" }, Names());

        world.FindIncludingHidden("sit")!.SetActive(true);
        world.Find("stick")!.SetActive(false);
        world.Find("jump")!.Get<OnScreenButton>()!.Enabled = false;
        Assert.Equal(new[] { "sit" }, Names());

        world.FindIncludingHidden("stick")!.SetActive(true);
        world.Find("jump")!.Get<OnScreenButton>()!.Enabled = true;
        // stick and jump return to their places ahead of sit, although sit was active before them:
        // the order is not that of activation.
        Assert.Equal(new[] { "stick", "jump", "sit" }, Names());

        world.Destroy(world.Find("jump"));
        // A frame runs between Destroy and the reading, whereas hiding and disabling above must
        // show at once.
        host.Step(1);
        Assert.Equal(new[] { "stick", "sit" }, Names());
    }
}
