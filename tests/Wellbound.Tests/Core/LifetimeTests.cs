/*
 * Pins down when objects begin and end: destruction, scene loads, objects kept across scenes,
 * class-wide references and spawned copies. Each test builds a host from small scenes and reads
 * either a list that MomentLog fills or the world's own lookups, mostly after stepping frame by
 * frame. The components at the end act from inside their own moments, because the timing depends
 * on where in a frame a call is made.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Core;

public class LifetimeTests
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_rest_of_the_frame_still_runs()
    {
        var log = new List<string>();
        var host = TestScene.Host(w =>
        {
            var victim = w.CreateObject("victim");
            w.CreateObject("killer").Add(new Killer { Victim = victim });
            victim.Add(new MomentLog { Into = log, Label = "v" });
        });
        host.Step(1);
        // Disabled comes last although Destroy was called during the frame: the victim still gets
        // its Frame.
        Assert.Equal(new[] { "v.Created", "v.FirstFrame", "v.Frame", "v.Disabled" }, log);
        Assert.Null(host.World.FindIncludingHidden("victim"));
        // Killer calls Destroy again on a victim that is already gone; the log must stay at its
        // four entries.
        host.Step(1);
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void A_scene_load_waits_for_the_frame_end_and_the_old_scene_gets_no_more_frames()
    {
        var log = new List<string>();
        var host = TestScene.Host(
            ("A", w =>
            {
                w.CreateObject("loader").Add(new Loader { Target = "B", After = log });
                w.CreateObject("old").Add(new MomentLog { Into = log, Label = "old" });
            }
        ),
            ("B", w => w.CreateObject("new").Add(new MomentLog { Into = log, Label = "new" })));
        host.Step(1);
        Assert.Equal("B", host.World.Scenes.Current);
        // One step holds the whole change: the loader's method runs on after Load, the old scene
        // finishes its frame, and the new scene is built. Its first frame waits for the next step.
        Assert.Equal(new[] { "old.Created", "old.FirstFrame", "loader went on", "old.Frame", "old.Disabled", "new.Created" }, log);
        log.Clear();
        host.Step(1);
        Assert.Equal(new[] { "new.FirstFrame", "new.Frame" }, log);
    }

    [Fact]
    public void Kept_singletons_survive_loads_and_a_later_duplicate_destroys_its_own_object()
    {
        var host = TestScene.Host(
            ("Menu", w => w.CreateObject("keeper").Add(new Keeper())),
            ("Level", w => w.CreateObject("other")));
        var first = host.World.Instance<Keeper>();
        Assert.NotNull(first);

        host.World.Scenes.Load("Level");
        host.Step(1);
        // Menu builds a second Keeper, whose claim finds the first one in place and destroys the
        // newcomer's object. That has happened by the time the step returns, as the count of 1
        // shows.
        host.World.Scenes.Load("Menu");
        host.Step(1);

        Assert.Same(first, host.World.Instance<Keeper>());
        var keepers = host.World.Objects.Count(o => o.Name == "keeper");
        Assert.Equal(1, keepers);
        Assert.Null(host.World.FindIncludingHidden("other"));
    }

    [Fact]
    public void Each_world_holds_its_own_class_wide_references_and_flags()
    {
        var one = TestScene.Host(w => w.CreateObject("keeper").Add(new Keeper()));
        // With a reference shared between worlds, this second Keeper would count as a duplicate
        // and lose its object, so the count below would be 0.
        var two = TestScene.Host(w => w.CreateObject("keeper").Add(new Keeper()));
        one.World.ClassWide.Flags<Raised>().Up = true;
        one.Step(1);
        two.Step(1);

        Assert.Same(one.World, one.World.Instance<Keeper>()!.World);
        Assert.Same(two.World, two.World.Instance<Keeper>()!.World);
        Assert.Equal(1, two.World.Objects.Count(o => o.Name == "keeper"));
        Assert.True(one.World.ClassWide.Flags<Raised>().Up);
        Assert.False(two.World.ClassWide.Flags<Raised>().Up);
    }

    [Fact]
    public void A_class_wide_reference_reads_empty_once_its_object_is_destroyed_and_the_next_one_takes_over()
    {
        var host = TestScene.Host(("One", w => w.CreateObject("s").Add(new PerScene())), ("Two", w => w.CreateObject("s").Add(new PerScene())));
        var first = host.World.Instance<PerScene>();
        Assert.NotNull(first);
        host.World.Destroy(first!.Object);
        // Until the frame ends, the destroyed object can still be reached through the reference;
        // after the step it reads null, though PerScene has no code that clears it.
        Assert.Same(first, host.World.Instance<PerScene>());
        host.Step(1);
        Assert.Null(host.World.Instance<PerScene>());

        host.World.Scenes.Load("Two");
        host.Step(1);
        Assert.NotNull(host.World.Instance<PerScene>());
        Assert.NotSame(first, host.World.Instance<PerScene>());
    }

    [Fact]
    public void Spawned_copies_are_named_after_the_template_and_created_before_spawn_returns()
    {
        var template = new ObjectTemplate("Laser", o =>
        {
            o.Tag = "Laser";
            o.Add(new MomentLog { Into = new List<string>(), Label = "l" });
        });
        var host = TestScene.Host(_ => { });
        var copy = host.World.Spawn(template, new Vector3(3, 4, 0));
        Assert.Equal("Laser(Clone)", copy.Name);
        Assert.Equal(new Vector3(3, 4, 0), copy.Position);
        Assert.Same(copy, host.World.FindWithTag("Laser"));
        // Single also fails on a second entry, so exactly one Created, and no frame, has come
        // before Spawn returned.
        Assert.Equal("l.Created", copy.Get<MomentLog>()!.Into.Single());
    }

    private sealed class Killer : Component
    {
        public required SceneObject Victim { get; init; }
        protected override void OnFrame() => Destroy(Victim);
    }

    private sealed class Loader : Component
    {
        public required string Target { get; init; }
        public required List<string> After { get; init; }
        protected override void OnFrame()
        {
            Scenes.Load(Target);
            After.Add("loader went on");
        }
    }

    private sealed class Keeper : Component
    {
        private ClassWide<Keeper> Ref => World.ClassWide.Reference<Keeper>();

        protected override void OnCreated() => Ref.ClaimKeptAcrossScenes(this);
    }

    /// <summary>
    /// Plain state with no component behind it; Flags hands each world its own instance.
    /// </summary>
    private sealed class Raised
    {
        public bool Up;
    }

    private sealed class PerScene : Component
    {
        private ClassWide<PerScene> Ref => World.ClassWide.Reference<PerScene>();

        /// <summary>
        /// Takes the reference only when it reads null, so the object of scene Two gets it only
        /// because the destroyed one no longer counts.
        /// </summary>
        protected override void OnCreated()
        {
            if (Ref.Value is null) Ref.Value = this;
        }
    }
}
