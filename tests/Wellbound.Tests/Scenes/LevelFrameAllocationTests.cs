using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Player;
using Wellbound.Runs;

namespace Wellbound.Tests.Scenes;

/// <summary>
/// Our code allocates nothing in a level's frame once the level runs: each shipped level played by its
/// replayed run, through its hints, for 600 frames, every frame measured, the physics library's own step
/// measured apart and left out. A frame may allocate only for one of the reasons named in
/// <see cref="Excused"/>, each of which the frame must show.
/// </summary>
public class LevelFrameAllocationTests
{
    private const int Frames = 600;

    [Theory]
    [InlineData("Level1", 120)]
    [InlineData("Level2", 120)]
    [InlineData("GamePlay", 120)]
    public void A_level_played_by_its_run_allocates_nothing_in_our_code_but_for_the_named_reasons(string scene, int from)
    {
        var run = LevelRun.All.Single(r => r.Scene == scene);
        // A first play in this process compiles the code and fills the process-wide caches (methods found by name).
        run.Start().Step(from + Frames);
        var host = run.Start();
        var world = host.World;
        host.Step(from);
        var startTime = host.Clock.Now;
        var allocating = new List<string>();
        var excused = 0;
        var known = new HashSet<SceneObject>(world.Objects, ReferenceEqualityComparer.Instance);
        var builtBefore = false;

        for (var frame = from; frame < from + Frames; frame++)
        {
            var before = Seen.Of(host);
            var library = world.Physics.LibraryAllocatedBytes;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1);
            var ours = GC.GetAllocatedBytesForCurrentThread() - bytes - (world.Physics.LibraryAllocatedBytes - library);
            var after = Seen.Of(host);

            var built = false;
            foreach (var obj in world.Objects) built |= known.Add(obj);
            var reason = Excused(before, after, built || builtBefore);
            builtBefore = built;
            if (ours == 0) continue;
            if (reason is null) allocating.Add($"frame {frame}: {ours} B");
            else excused++;
        }

        Assert.Equal(scene, world.Scenes.Current);
        Assert.InRange(host.Clock.Now - startTime, 9f, 10.01f);
        Assert.True(excused < Frames / 8, $"{excused} frames excused");
        Assert.Empty(allocating);
    }

    /// <summary>What a frame may allocate for; null when it may not allocate at all.</summary>
    private static string? Excused(Seen before, Seen after, bool built)
    {
        // A new object is built, and built up at the next step (its physics); a copy back from its pool is not new.
        if (built) return "an object was built";
        // The headless record keeps every sound for the dump; its list doubles now and then.
        if (ListGrew(before.Sounds, after.Sounds)) return "the sound record grew";
        // The achievement shows the progress and saves it; the preference store keeps immutable copies for its writer.
        if (after.Powers > before.Powers) return "a power was taken";
        return null;
    }

    private static bool ListGrew(int before, int after)
    {
        for (var capacity = 4; capacity < after; capacity *= 2)
            if (before <= capacity) return true;
        return before == 0 && after > 0;
    }

    private readonly record struct Seen(int Sounds, int Powers)
    {
        public static Seen Of(GameHost host)
        {
            var world = host.World;
            return new Seen(
                world.Audio.Played.Count,
                PowerScript.instance?.PowerCount ?? 0);
        }
    }
}
