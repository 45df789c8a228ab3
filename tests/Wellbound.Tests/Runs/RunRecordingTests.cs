using Wellbound.Runs;

namespace Wellbound.Tests.Runs;

public class RunRecordingTests
{
    // Started over, a level records into the room of the run it replaces: that run's frames must not leak in.
    [Fact]
    public void A_level_started_over_records_only_its_new_run()
    {
        var host = LevelRun.Level1.Start();
        host.Step(200);
        var first = host.World.Instance<LevelRunRecorder>()!;
        Assert.Equal(200, first.Frames);

        host.World.Scenes.Load("Level1");
        host.Step(31);
        var second = host.World.Instance<LevelRunRecorder>()!;

        Assert.NotSame(first, second);
        Assert.True(first.Object.IsDestroyed);
        Assert.Equal(30, second.Frames);
        var lines = second.Text(0f, 0f, 0).Split('\n');
        Assert.Contains("#! frames 30", lines);
        // The track starts with the new run's first frame, not where the last run had got to.
        var track = lines.Where(l => l.StartsWith("#~ ")).ToList();
        Assert.StartsWith("#~ 0.016666668 ", track[0]);
        Assert.True(track.Count <= 30, $"{track.Count} track points for 30 frames");
    }
}
