/*
 * Records events, parses the recorder's text and plays it into a game with one empty object,
 * comparing what the input applied on each step. AssertPlaysBack holds that whole path; the tests
 * only supply events, one inner array for each frame, starting at frame 0.
 */
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Hosting;

/// <summary>
/// Whatever the player does in the window plays back: the events of a recording, written as a replay,
/// parsed and fed to a game, come out as the same events on the same frames.
/// </summary>
public class ReplayRoundTripTests
{
    /// <summary>
    /// The kinds that are compared. An applied event of another kind, such as a key going up, is
    /// filtered out and cannot fail a test.
    /// </summary>
    private static readonly InputEventKind[] Recorded =
    [
        InputEventKind.Stick, InputEventKind.Hold, InputEventKind.Release, InputEventKind.PointerDown,
        InputEventKind.KeyDown, InputEventKind.Type, InputEventKind.Warp,
    ];

    /// <summary>
    /// Texts that strain a format of one line for each action: '#' starts a comment there, spaces
    /// separate words, and a line break would end the line.
    /// </summary>
    public static TheoryData<string> Texts() =>
    [
        " ", "  ", "Ram 1234", " leading", "trailing ", "#", "a # not a comment", "\"", "\"quoted\" name", "back\\slash",
        "\\n stays two characters", "tab\there", "line\nbreak", "\r", "\u0001\u007f", "Zoë 名前 🙂", "\ud800 half a pair",
        "|/&<>'", "type 5 key Z",
    ];

    /// <summary>
    /// Taken from the enum itself, so a key added to Key is tested too.
    /// </summary>
    public static TheoryData<Key> Keys() => new(Enum.GetValues<Key>());

    [Theory]
    [MemberData(nameof(Texts))]
    public void Any_typed_text_plays_back(string text) => AssertPlaysBack([InputEvent.Typed(text)]);

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_plays_back(Key key) => AssertPlaysBack([InputEvent.KeyWentDown(key)]);

    /// <summary>
    /// Events are compared without tolerance, so the written number must read back as the very same
    /// float, even for 1e-7.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(0, 1279.75f, 719.5f)]
    [InlineData(1, 640.123456f, 0.1f)]
    [InlineData(0, -3f, 1e-7f)]
    public void Clicks_of_either_button_play_back_at_the_same_point(int button, float x, float y) =>
        AssertPlaysBack([InputEvent.Down(button, x, y)]);

    [Fact]
    public void A_session_of_every_kind_plays_back_frame_by_frame()
    {
        // The empty third frame must play back with no event, and the two equal spaces in the last
        // must stay two events.
        AssertPlaysBack(
            [InputEvent.StickTo(-1f / 3f), InputEvent.HoldButton("Jump")],
            [InputEvent.Typed("Sita 3478 # ok"), InputEvent.KeyWentDown(Key.Space)],
            [],
            [InputEvent.ReleaseButton("Jump"), InputEvent.Down(1, 10.5f, 20.25f), InputEvent.WarpTo(12.5f, -3f)],
            [InputEvent.Typed(" "), InputEvent.Typed(" "), InputEvent.KeyWentDown(Key.Backspace)]);
    }

    private static void AssertPlaysBack(params InputEvent[][] frames)
    {
        var recorder = new ReplayRecorder(new RecordingHeader("Empty", 7, "{}", "{}"));
        for (var f = 0; f < frames.Length; f++) recorder.Capture(f, frames[f]);

        var host = TestScene.Host(w => w.CreateObject("Empty"));
        ReplayPlayer.Attach(host, ReplayScript.Parse(recorder.Text));
        for (var f = 0; f < frames.Length; f++)
        {
            // One step at a time, as the applied events are those of a single frame; step f + 1
            // plays recorded frame f.
            host.Step(1);
            var played = host.Input.AppliedThisFrame.Where(e => Recorded.Contains(e.Kind)).ToArray();
            Assert.Equal(frames[f], played);
        }
    }
}
