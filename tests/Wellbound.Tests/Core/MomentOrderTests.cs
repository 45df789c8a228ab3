/*
 * Checks the order of a component's moments: Created, FirstFrame, Step, Frame and Disabled. The
 * tests add MomentLog components that write "label.moment" into a list, step the host or hide and
 * show objects, and compare the list with the expected one, so that a missing, extra or misplaced
 * moment fails.
 */
using Wellbound.Platform.Core;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Core;

public class MomentOrderTests
{
    [Fact]
    public void A_scene_creates_everything_before_any_first_frame_then_runs_frames_in_creation_order()
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            w.CreateObject("a").Add(new MomentLog { Into = log, Label = "a", Steps = true });
            w.CreateObject("b").Add(new MomentLog { Into = log, Label = "b" });
        });
        Assert.Equal(new[] { "a.Created", "b.Created" }, log);

        log.Clear();
        host.Step(2); // 2/60 s: one 0.02 s step falls in the second frame
        // The step runs before the Frame moments of the frame it falls in, and only a asks for
        // steps, so no b.Step is expected.
        Assert.Equal(new[] { "a.FirstFrame", "b.FirstFrame", "a.Frame", "b.Frame", "a.Step", "a.Frame", "b.Frame" }, log);
    }

    [Fact]
    public void An_object_that_starts_hidden_is_created_when_first_shown()
    {
        var log = new List<string>();
        SceneObject? panel = null;
        var host = TestScene.Host(w =>
        {
            panel = w.CreateObject("panel");
            panel.SetActive(false);
            panel.Add(new MomentLog { Into = log, Label = "p" });
        });
        host.Step(3);
        Assert.Empty(log);

        panel!.SetActive(true);
        // Created comes from SetActive itself, before any step; FirstFrame waits for the next one.
        Assert.Equal(new[] { "p.Created" }, log);
        host.Step(1);
        Assert.Equal(new[] { "p.Created", "p.FirstFrame", "p.Frame" }, log);

        panel.SetActive(false);
        host.Step(1);
        Assert.Equal("p.Disabled", log[^1]);
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void Hiding_a_parent_hides_its_children_and_an_exception_ends_only_that_moment()
    {
        // The thrower's error is logged, which would fail the test if it were not announced here.
        LoggedErrors.Expect("Exception in Frame of Thrower");
        var log = new List<string>();
        SceneObject? parent = null;
        var host = TestScene.Host(w =>
        {
            parent = w.CreateObject("parent");
            w.CreateObject("thrower", parent).Add(new Thrower());
            w.CreateObject("child", parent).Add(new MomentLog { Into = log, Label = "c" });
        });
        host.Step(1);
        // The thrower comes first in creation order, so c.Frame shows that its exception did not
        // stop the components after it.
        Assert.Contains("c.Frame", log);
        Assert.Contains(host.World.Log.Lines, l => l.Contains("boom") && l.Contains("Thrower"));

        log.Clear();
        parent!.SetActive(false);
        host.Step(2);
        // Two steps, one entry: Disabled comes once, and a hidden child gets no frames.
        Assert.Equal(new[] { "c.Disabled" }, log);
        Assert.False(host.World.Find("child") is not null);
        Assert.NotNull(host.World.FindIncludingHidden("child"));
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
