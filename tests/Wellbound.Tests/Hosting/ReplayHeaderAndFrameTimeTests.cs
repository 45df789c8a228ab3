/*
 * Tests replay lines that go beyond plain actions. Parsing tests check the "#!" header and the
 * error messages, while playback tests attach a script to a host with no scenes, run five frames
 * and note the clock or pointer after each one.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;

namespace Wellbound.Tests.Hosting;

/// <summary>The replay lines a kept run adds: its #! header, the recorded frame times and the pointer held over frames.</summary>
public class ReplayHeaderAndFrameTimeTests
{
    [Fact]
    public void Header_lines_are_read_by_key_and_play_no_part_in_the_input()
    {
        // The value is the rest of the line after the key, so "1.2 +abc" keeps its space. Comment
        // and "#~" lines add nothing to Lines, which leaves just the stick line.
        var script = ReplayScript.Parse("#! scene Level1\n#! game 1.2 +abc\n# a comment\n#~ 1 2 3\n0 stick 1\n");

        Assert.Equal("Level1", script.Header["scene"]);
        Assert.Equal("1.2 +abc", script.Header["game"]);
        Assert.Single(script.Lines);
    }

    [Theory]
    [InlineData("#! scene Level1\n#! scene Level2\n", "twice")]
    [InlineData("#! scene\n", "KEY VALUE")]
    [InlineData("0 dt -0.1\n", "negative")]
    [InlineData("0 dt fast\n", "not a number")]
    [InlineData("0 down 1\n", "down X Y")]
    public void A_bad_header_or_frame_time_names_its_line(string text, string expected)
    {
        var e = Assert.Throws<ReplayFormatException>(() => ReplayScript.Parse(text));

        Assert.Contains("line ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_recorded_frame_time_holds_from_its_frame_until_the_next_one_whatever_the_caller_gives()
    {
        var host = new GameHost(_ => { });
        ReplayPlayer.Attach(host, ReplayScript.Parse("1 dt 0.05\n3 dt 0\n"));

        var times = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            // The caller's 0.01 counts only on frame 0. The line at frame 1 holds for frames 1 and
            // 2, and the one at frame 3 from there on. Zero is a valid recorded time, unlike a
            // negative one.
            host.RunFrame(0.01f);
            times.Add(host.Clock.RealFrameTime);
        }

        Assert.Equal([0.01f, 0.05f, 0.05f, 0f, 0f], times);
    }

    [Fact]
    public void A_pointer_pressed_and_lifted_on_frames_of_their_own_stays_held_in_between()
    {
        var host = new GameHost(_ => { });
        ReplayPlayer.Attach(host, ReplayScript.Parse("0 down 10 20\n3 up 30 40\n"));

        var held = new List<bool>();
        for (var i = 0; i < 5; i++)
        {
            host.RunFrame(GameHost.FixedFrameTime);
            // Read after each frame, so the release on frame 3 already shows as not held on that
            // frame: three true values, then two false.
            held.Add(host.Input.PrimaryHeld);
        }

        Assert.Equal([true, true, true, false, false], held);
        Assert.Equal(new System.Numerics.Vector2(30, 40), host.Input.PointerPosition);
    }
}
