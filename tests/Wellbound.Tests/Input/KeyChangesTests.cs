using Wellbound.Platform.Input;

namespace Wellbound.Tests.Input;

public class KeyChangesTests
{
    // Each frame of a script: "d" the key is down at the poll, "p" the device saw it go down since the
    // last poll, "-" neither. Expected: the events the game gets, frame by frame.
    [Theory]
    [InlineData("d d d - -", "down,,,up,")]
    [InlineData("p - -", "down,up,")] // a tap shorter than a frame: down on that frame, up on the next
    [InlineData("d pd d -", "down,up down,,up")] // let go and pressed again between two polls
    [InlineData("p p -", "down,up down,up")]
    [InlineData("- - -", ",,")]
    public void Polled_states_and_seen_presses_become_down_and_up_events(string script, string expected)
    {
        var keys = new KeyChanges();
        var input = new InputState();
        var frames = new List<string>();
        foreach (var step in script.Split(' '))
        {
            if (step.Contains('p')) keys.Pressed(Key.Space);
            keys.Poll(Key.Space, step.Contains('d'), input);
            input.BeginFrame();
            frames.Add(string.Join(" ", input.AppliedThisFrame.Select(e => e.Kind == InputEventKind.KeyDown ? "down" : "up")));
        }
        Assert.Equal(expected, string.Join(",", frames));
    }

    [Fact]
    public void A_tap_counts_as_held_until_the_frame_after_it()
    {
        var keys = new KeyChanges();
        var input = new InputState();
        keys.Pressed(Key.J);
        keys.Poll(Key.J, false, input);
        Assert.True(keys.IsHeld(Key.J));
        keys.Poll(Key.J, false, input);
        Assert.False(keys.IsHeld(Key.J));
    }
}
