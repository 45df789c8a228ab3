using Wellbound.Platform.Hosting;
using Wellbound.Runs;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Scenes;

/// <summary>
/// Our code allocates nothing in a level's frame once the level runs: each shipped level played by its
/// replayed run, through its hints, with its progress saved to a file as a player's is, for 600 frames,
/// every frame measured, the physics library's own bytes measured apart and left out. Only a frame that
/// builds an object new, or the frame after it (physics builds its body at the next step), may allocate.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class LevelFrameAllocationTests
{
    private const int Frames = 600;

    [Theory]
    [InlineData("Level1", 120)]
    [InlineData("Level2", 120)]
    // The boss fight: both bosses, bombs, lasers at them, maces, a boss's death and power pickups.
    [InlineData("Level2", 2300)]
    [InlineData("GamePlay", 120)]
    // Kept in the level past a minute (the run without its sit into the well): the run's recording still has room.
    [InlineData("Level1", 4000, true)]
    // Two lives lost to falling items, a magnet and beans caught.
    [InlineData("GamePlay", 1500, true)]
    public void A_level_played_by_its_run_allocates_nothing_in_our_code_but_where_it_builds_an_object(string scene, int from, bool stayOn = false)
    {
        using var folder = new TempFolder();
        var run = LevelRun.All.Single(r => r.Scene == scene);
        var replay = stayOn ? run.StayingOnText : run.Text;
        // No warm-up play: a kind's first time allocates nothing either, so a row run alone, the process's
        // first play, holds as well as one run after others.
        var host = run.Start(folder.File("prefs.json"), replay);
        var world = host.World;
        host.Step(from);
        var startTime = host.Clock.Now;

        var (allocating, excused) = SteadyFrames.Measure(host, Frames, from);

        Assert.Equal(scene, world.Scenes.Current);
        Assert.InRange(host.Clock.Now - startTime, 9f, 10.01f);
        Assert.True(excused < Frames / 8, $"{excused} frames excused");
        Assert.Empty(allocating);
        Assert.True(host.Shutdown());
    }
}
