/*
 * Parses one small run text with GhostTrack.Parse and checks the positions At gives before,
 * between and after its points.
 */
using Wellbound.Runs;

namespace Wellbound.Tests.Runs;

/// <summary>The ghost's track: straight lines between its points, held at both ends, whatever the lines around it.</summary>
public class GhostTrackTests
{
    /// <summary>
    /// Three points count: the broken line is skipped, and so is the one at 1.5, which goes back in
    /// time after 2. Time 3 is halfway from (20, 4) to (20, 0), hence (20, 2).
    /// </summary>
    private const string Run = """
        #! scene Level1
        0 stick 1
        #~ 1 10 0
        #~ 2 20 4
        #~ broken line
        #~ 1.5 99 99
        #~ 4 20 0
        """;

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(1f, 10f, 0f)]
    [InlineData(1.5f, 15f, 2f)]
    [InlineData(2f, 20f, 4f)]
    [InlineData(3f, 20f, 2f)]
    [InlineData(9f, 20f, 0f)]
    public void The_track_is_read_in_time_order_and_interpolated(float time, float x, float y)
    {
        var track = GhostTrack.Parse(Run);

        Assert.Equal(3, track.Count);
        Assert.Equal((x, y), track.At(time));
    }

    [Fact]
    public void Reads_going_back_in_time_find_the_earlier_place()
    {
        var track = GhostTrack.Parse(Run);
        track.At(3f);

        Assert.Equal((15f, 2f), track.At(1.5f));
    }
}
