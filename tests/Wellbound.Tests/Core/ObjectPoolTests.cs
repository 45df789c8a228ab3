/*
 * Tests templates marked Pooled, whose destroyed copies are handed out again by a later Spawn. The
 * rule under test is that a reused copy starts afresh in its children, tags, motion, moments and
 * parent, though the object itself is the same. The tests spawn, step, destroy and step again,
 * because a copy goes back only at the end of the frame. The last test measures that a reused life
 * allocates no managed memory beyond what the physics library reports.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Physics;

namespace Wellbound.Tests.Core;

public class ObjectPoolTests
{
    /// <summary>
    /// Static because the Crate template is: its copies write here in whichever test they are
    /// spawned. A test that reads the list must clear it first.
    /// </summary>
    private static readonly List<string> Log = new();

    // A falling box with a trigger child and a component that logs its moments, as a falling item is built.
    private static readonly ObjectTemplate Crate = new("Crate", obj =>
    {
        obj.Add(new PhysicsBody());
        obj.Add(new BoxCollider());
        obj.Add(new MomentLog { Into = Log, Label = "crate" });
        var touch = obj.World.CreateObject("Touch", obj);
        touch.LocalPosition = Vector3.Zero;
        touch.Add(new BoxCollider { Size = new Vector2(1.1f), IsTrigger = true });
    })
    { Pooled = true };

    /// <summary>What code did to a copy's child in its last life is undone when the copy comes back from the pool.</summary>
    [Theory]
    [InlineData("destroyed alone")]
    [InlineData("hidden")]
    [InlineData("retagged")]
    [InlineData("moved under another copy that is destroyed too")]
    public void A_copy_back_from_the_pool_has_its_children_as_built(string change)
    {
        var host = TestScene.Host(w => Build.Ground(w, "ground", top: 0f));
        var world = host.World;
        var first = world.Spawn(Crate, new Vector3(0f, 5f, 0f));
        var other = world.Spawn(Crate, new Vector3(4f, 5f, 0f));
        host.Step(2);
        var touch = first.Children[0];
        // Every case retags the child, so the Untagged check below has something to undo even
        // where the tag is not the point.
        touch.Tag = "Touchy";
        switch (change)
        {
            case "destroyed alone": world.Destroy(touch); break;
            case "hidden": touch.SetActive(false); break;
            case "retagged": touch.Tag = "Spent"; break;
            // The child is under the other copy when that one is destroyed, and must still return
            // to the copy it was built for.
            default: touch.SetParent(other); break;
        }
        host.Step(1);
        // The other copy goes into the pool a frame before the first, so that the first lies on
        // top of it.
        world.Destroy(other);
        host.Step(1);
        world.Destroy(first);
        host.Step(1);

        // Last in, first out: the first copy comes back.
        var again = world.Spawn(Crate, new Vector3(0f, 5f, 0f));
        var child = Assert.Single(again.Children);
        Assert.Same(touch, child);
        Assert.True(child.ActiveInHierarchy);
        Assert.False(child.IsDestroyed);
        Assert.Equal("Untagged", child.Tag);
        Assert.Same(child, world.FindIncludingHidden("Touch"));
        Assert.True(child.Get<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_pooled_copy_reads_as_destroyed_from_the_end_of_its_frame_and_comes_back_new_at_the_next_spawn()
    {
        Log.Clear();
        var host = TestScene.Host(w => Build.Ground(w, "ground", top: 0f));
        var world = host.World;
        var first = world.Spawn(Crate, new Vector3(0f, 5f, 0f));
        host.Step(30);
        // Makes sure the crate is really falling, so that the near-zero speed after the next spawn
        // means a reset.
        Assert.True(first.Get<PhysicsBody>()!.Velocity.Y < -1f);

        world.Destroy(first);
        Assert.False(first.IsDestroyed);
        host.Step(1);
        Assert.True(first.IsDestroyed);
        Assert.Null(world.FindIncludingHidden("Crate(Clone)"));
        Log.Clear();

        var again = world.Spawn(Crate, new Vector3(3f, 2f, 0f));
        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
        Assert.Equal("Crate(Clone)", again.Name);
        Assert.Equal("Touch", Assert.Single(again.Children).Name);
        // The list was cleared after the first life, so this Created belongs to the second spawn:
        // a reused object goes through its moments again.
        Assert.Equal(new[] { "crate.Created" }, Log);
        host.Step(1);
        Assert.Equal(new[] { "crate.Created", "crate.FirstFrame", "crate.Frame" }, Log.Take(3));
        Assert.InRange(again.Position.X, 2.99f, 3.01f);
        // Leaves room for one frame of falling; the speed of the first life, below -1, would be
        // outside the range.
        Assert.InRange(again.Get<PhysicsBody>()!.Velocity.Y, -0.5f, 0f);
        // The trigger's half width is 1.1 / 2 = 0.55, so with the crate at 3 its edge lies at 3.55
        // and the point at 3.52 is inside it. A count of 1 means that exactly one collider is
        // found there.
        Assert.True(world.Physics.OverlapPoint(new Vector2(3.52f, again.Position.Y), LayerMask.Everything) == 1);
    }

    [Fact]
    public void A_pooled_copy_spawned_under_a_parent_leaves_it_when_destroyed_and_comes_back_last_under_the_next_parent()
    {
        Log.Clear();
        var host = TestScene.Host(w =>
        {
            w.CreateObject("shelf");
            var rack = w.CreateObject("rack");
            w.CreateObject("old crate", rack);
        });
        var world = host.World;
        var shelf = world.Find("shelf")!;
        var rack = world.Find("rack")!;
        var first = world.Spawn(Crate, Vector3.Zero, 0f, shelf);
        Assert.Same(shelf, first.Parent);
        host.Step(1);

        world.Destroy(first);
        host.Step(1);
        // The shelf must not go on listing a copy that waits in the pool.
        Assert.Empty(shelf.Children);
        Assert.Null(first.Parent);

        var again = world.Spawn(Crate, new Vector3(2f, 1f, 0f), 0f, rack);
        Assert.Same(first, again);
        // The names are compared in order: the reused copy goes after the child the rack already
        // had.
        Assert.Equal(new[] { "old crate", "Crate(Clone)" }, rack.Children.Select(c => c.Name));
        Assert.Same(rack, again.Parent);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(2f, 1f, 0f), again.Position);
        Assert.Equal("Touch", Assert.Single(again.Children).Name);
    }

    /// <summary>
    /// The Crate without its MomentLog, which adds text to a list and so could allocate during the
    /// measured life.
    /// </summary>
    private static readonly ObjectTemplate Box = new("Box", obj =>
    {
        obj.Add(new PhysicsBody());
        obj.Add(new BoxCollider());
        var touch = obj.World.CreateObject("Touch", obj);
        touch.Add(new BoxCollider { Size = new Vector2(1.1f), IsTrigger = true });
    })
    { Pooled = true };

    [Fact]
    public void Spawning_a_pooled_copy_again_and_playing_it_to_its_end_allocates_nothing()
    {
        var host = TestScene.Host(w => Build.Ground(w, "ground", top: 0f));
        var world = host.World;
        void Life()
        {
            var copy = world.Spawn(Box, new Vector3(0f, 3f, 0f));
            host.Step(40);
            world.Destroy(copy);
            host.Step(1);
        }
        // Two unmeasured lives come first, so that one-time costs, such as compiling methods and
        // building the copy, are paid before measuring.
        Life();
        Life();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var library = world.Physics.LibraryAllocatedBytes;
        Life();
        // The physics library's own allocations are taken off: with 500 bytes in all and 500 of
        // them from the library, the result is 0.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before - (world.Physics.LibraryAllocatedBytes - library));
    }
}
