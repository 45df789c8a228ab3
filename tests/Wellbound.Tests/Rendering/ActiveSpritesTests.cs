/*
 * Compares the world's Sprites list and MainCamera with a fresh search, first over whole recorded
 * level runs and then over small hand-built scenes. Walked works out the expected sprites from the
 * objects and their components, and Kept copies the list under test. The lists are compared in
 * order, so a right set of sprites in the wrong order also fails.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;
using Wellbound.Runs;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Rendering;

/// <summary>
/// Drawing reads the world's kept list of active sprites and its kept main camera instead of walking
/// every object each frame: on every frame of the shipped levels, with their spawns, pools, hides and
/// deaths, both must be what a walk of the world finds.
/// </summary>
public class ActiveSpritesTests
{
    [Theory]
    [InlineData("Level1", false)]
    [InlineData("Level2", false)]
    [InlineData("GamePlay", true)]
    public void On_every_frame_of_a_shipped_level_the_kept_sprites_and_camera_are_what_a_walk_finds(string scene, bool stayOn)
    {
        var run = LevelRun.All.Single(r => r.Scene == scene);
        // With stayOn the run replays its StayingOnText in place of its default input.
        var host = run.Start(replay: stayOn ? run.StayingOnText : null);
        var world = host.World;
        var frames = 0;
        // Stops when the run leaves the scene, or after 4000 frames if it stays.
        while (frames < 4000 && world.Scenes.Current == scene)
        {
            host.Step(1);
            frames++;
            Assert.Equal(Walked(world), Kept(world));
            Assert.Same(world.FindComponent<Camera>(), world.MainCamera);
        }
        // Guards against an empty pass: a run that left the level early would have compared too
        // few frames.
        Assert.True(frames > 700, $"{scene} left after {frames} frames");
    }

    [Fact]
    public void The_main_camera_follows_cameras_shown_hidden_disabled_and_destroyed()
    {
        var host = TestScene.Host(w =>
        {
            w.CreateObject("first").Add(new Camera());
            w.CreateObject("second").Add(new Camera());
        });
        var world = host.World;
        var first = world.Find("first")!;
        // With several active cameras the earliest created one wins, and it takes the role back
        // once it is shown or enabled again.
        Assert.Same(first.Get<Camera>(), world.MainCamera);

        first.SetActive(false);
        Assert.Equal("second", world.MainCamera!.Object.Name);
        first.SetActive(true);
        Assert.Same(first.Get<Camera>(), world.MainCamera);
        first.Get<Camera>()!.Enabled = false;
        Assert.Equal("second", world.MainCamera!.Object.Name);
        first.Get<Camera>()!.Enabled = true;
        world.Destroy(first);
        // A frame runs after Destroy before the camera is read again; hiding and disabling above
        // show at once.
        host.Step(1);
        Assert.Equal("second", world.MainCamera!.Object.Name);
        world.Destroy(world.Find("second"));
        host.Step(1);
        Assert.Null(world.MainCamera);
        world.CreateObject("third").Add(new Camera());
        Assert.Equal("third", world.MainCamera!.Object.Name);
    }

    [Fact]
    public void Sprites_keep_the_order_of_a_walk_as_they_come_hide_and_go()
    {
        var host = TestScene.Host(w =>
        {
            for (var i = 0; i < 6; i++)
            {
                var obj = w.CreateObject($"s{i}");
                obj.Add(new SpriteRenderer());
                // Objects with an even number get two renderers, to check the order within an
                // object as well as between objects.
                if (i % 2 == 0) obj.Add(new SpriteRenderer());
            }
        });
        var world = host.World;
        world.Find("s2")!.SetActive(false);
        world.Find("s4")!.Components.OfType<SpriteRenderer>().First().Enabled = false;
        Assert.Equal(Walked(world), Kept(world));

        // s2 is hidden at this point, so it is looked up with FindIncludingHidden.
        world.FindIncludingHidden("s2")!.SetActive(true);
        world.Destroy(world.Find("s1"));
        var late = world.CreateObject("late", world.Find("s0"));
        late.Add(new SpriteRenderer());
        host.Step(1);
        Assert.Equal(Walked(world), Kept(world));
        // s1 is destroyed, s2 returns to its old place and not to the end, and s4 appears once
        // because its first renderer is off. The late object comes last although its parent is s0,
        // so order follows creation and not the hierarchy.
        Assert.Equal(new[] { "s0", "s0", "s2", "s2", "s3", "s4", "s5", "late" }, Kept(world).Select(s => s.Object.Name));
    }

    private static List<SpriteRenderer> Kept(GameWorld world)
    {
        var kept = new List<SpriteRenderer>();
        for (var i = 0; i < world.Sprites.Count; i++) kept.Add(world.Sprites[i]);
        return kept;
    }

    private static List<SpriteRenderer> Walked(GameWorld world)
    {
        var walked = new List<SpriteRenderer>();
        foreach (var obj in world.Objects)
        {
            // A destroyed object or one under a hidden parent contributes nothing, even if its own
            // renderers are enabled.
            if (!obj.ActiveInHierarchy || obj.IsDestroyed) continue;
            foreach (var component in obj.Components)
                if (component is SpriteRenderer { IsActive: true } sprite) walked.Add(sprite);
        }
        return walked;
    }
}
