/*
 * Checks the replay text from both its ends. ReplayScript.Parse must give lines sorted by frame,
 * or throw with the replay's name and the line's number; what ReplayRecorder writes must parse
 * back to the same header and actions. Button names are checked later than the rest: Parse accepts
 * an unknown one, and ReplayPlayer.Attach refuses it, since only there are the game's buttons
 * known.
 */
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Hosting;

public class ReplayScriptTests
{
    [Fact]
    public void Every_action_parses_and_lines_come_out_in_frame_order()
    {
        var script = ReplayScript.Parse("""
            # walk, then jump
            10 press Jump   # a comment after a line
            0 stick 0.8
            5 hold Sit
            6 release Sit
            12 click 640 360
            13 rclick 1.5 2
            14 ui PlayButton
            15 key escape
            16 type Ram 1234
            17 warp 12.5 -3
            """);
        // Frame 10 stands first in the text but comes out fourth, so the indexes below follow the
        // frames: Lines[3] is the press.
        Assert.Equal(new[] { 0, 5, 6, 10, 12, 13, 14, 15, 16, 17 }, script.Lines.Select(l => l.Frame));
        Assert.Equal(0.8f, script.Lines[0].X);
        Assert.Equal(ReplayAction.Press, script.Lines[3].Action);
        Assert.Equal("Jump", script.Lines[3].Text);
        Assert.Equal(Key.Escape, script.Lines[7].Key);
        // The text of a type action keeps its inner space, while the press above ends before its
        // trailing comment.
        Assert.Equal("Ram 1234", script.Lines[8].Text);
        Assert.Equal((12.5f, -3f), (script.Lines[9].X, script.Lines[9].Y));
    }

    [Theory]
    [InlineData("x stick 1", 1, "is not a frame number")]
    [InlineData("-1 stick 1", 1, "is not a frame number")]
    [InlineData("0 stick\n", 1, "expected stick X")]
    [InlineData("\n\n3 hold Jump Sit", 3, "expected a button name")]
    [InlineData("0 click 5", 1, "expected click X Y")]
    [InlineData("0 click a b", 1, "is not a number")]
    [InlineData("0 key Banana", 1, "is not a key")]
    [InlineData("0 dance", 1, "unknown action")]
    [InlineData("0 type", 1, "type needs TEXT")]
    public void A_bad_line_names_its_number_and_what_is_wrong(string text, int line, string message)
    {
        var e = Assert.Throws<ReplayFormatException>(() => ReplayScript.Parse(text, "r.txt"));
        Assert.StartsWith($"replay r.txt line {line}: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_button_the_game_does_not_have_is_an_error_with_its_line_once_the_replay_meets_the_world()
    {
        var script = ReplayScript.Parse("0 hold Jump\n\n3 press Fly\n4 release Jump\n", "r.txt");
        var e = Assert.Throws<ReplayFormatException>(() => ReplayPlayer.Attach(TestScene.Host(_ => { }), script));
        Assert.Equal("replay r.txt line 3: \"Fly\" is not a button (Jump, Sit or Shoot)", e.Message);
        // The counterpart: the same kind of world takes all three of its own buttons without an
        // error.
        ReplayPlayer.Attach(TestScene.Host(_ => { }), ReplayScript.Parse("0 hold Jump\n1 press Sit\n2 release Shoot\n"));
    }

    [Fact]
    public void What_a_recorder_writes_parses_back_to_the_same_events()
    {
        var recorder = new ReplayRecorder(new RecordingHeader("MainMenu", 42, "{\"CoinCount\":{\"int\":20}}", "{}"));
        // Frames are captured in rising order and may leave gaps, here 3, 4 and 9.
        recorder.Capture(3, new[] { InputEvent.StickTo(-0.5f), InputEvent.HoldButton("Jump"), InputEvent.MoveTo(1, 1) });
        recorder.Capture(4, new[] { InputEvent.ReleaseButton("Jump"), InputEvent.Down(0, 100.25f, 50), InputEvent.Up(0, 100.25f, 50) });
        recorder.Capture(9, new[] { InputEvent.KeyWentDown(Key.P), InputEvent.KeyWentUp(Key.P), InputEvent.Typed("Sita3478") });

        var replay = ReplayScript.Parse(recorder.Text);
        var lines = replay.Lines;
        Assert.Equal(new RecordingHeader("MainMenu", 42, "{\"CoinCount\":{\"int\":20}}", "{}"), RecordingHeader.Read(replay.Header));
        // The pointer's move is an optional action, on a line an older reader takes for a comment.
        Assert.Contains("\n#+ 3 move 1 1\n", recorder.Text);
        // Nine events give seven lines: the pointer's Up and the key's KeyWentUp get none of their
        // own, as a click and a key action stand for the whole press.
        Assert.Equal(
            new[] { "3 Stick", "3 Hold", "3 PointerMove", "4 Release", "4 Click", "9 Key", "9 Type" },
            lines.Select(l => $"{l.Frame} {l.Action}"));
        Assert.Equal((100.25f, 50f), (lines[4].X, lines[4].Y));
        Assert.Equal(Key.P, lines[5].Key);
    }
}
