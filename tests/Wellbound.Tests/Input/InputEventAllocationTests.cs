/*
 * Measures the managed bytes the current thread allocates while input events are queued on an
 * InputState and applied by its frames. Play repeats one action of Act and counts the events
 * applied; the test runs it once on a throwaway InputState, then again on a fresh one between two
 * readings of the allocation counter.
 */
using Wellbound.Platform.Input;

namespace Wellbound.Tests.Input;

/// <summary>What the player does reaches the game without allocating, from the first event on.</summary>
public class InputEventAllocationTests
{
    public static TheoryData<string> Actions => new() { "press", "hold and release", "stick", "click", "key", "type", "wheel" };

    [Theory]
    [MemberData(nameof(Actions))]
    public void An_input_event_and_the_frames_that_apply_it_allocate_nothing_from_the_first_event_on(string action)
    {
        const string text = "a";
        // One-off costs of the process, such as static initialisation, fall in this run. The
        // measured run still starts on an untouched InputState, so a buffer that grows at its
        // first event would show.
        Play(new InputState(), action, text);
        var input = new InputState();

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var applied = Play(input, action, text);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        // An action that Act does not know would queue nothing and allocate nothing; this keeps
        // such a case from passing.
        Assert.True(applied > 0);
    }

    // Eight rounds of the action and the two frames that apply it; returns how many events were applied.
    private static int Play(InputState input, string action, string text)
    {
        var applied = 0;
        for (var i = 0; i < 8; i++)
        {
            Act(input, action, text);
            input.BeginFrame();
            applied += input.AppliedThisFrame.Count;
            // A tap or click goes down in one frame and up in the next, so one frame would leave
            // its release unapplied.
            input.BeginFrame();
            applied += input.AppliedThisFrame.Count;
        }
        return applied;
    }

    private static void Act(InputState input, string action, string text)
    {
        switch (action)
        {
            case "press": input.Press("Jump"); break;
            case "hold and release": input.Hold("Sit"); input.Release("Sit"); break;
            case "stick": input.Stick(-0.5f); input.Stick(1f); break;
            case "click": input.Click(100f, 200f); input.Click(50f, 60f, button: 1); break;
            case "key": input.Tap(Key.Space); break;
            case "type": input.Type(text); break;
            case "wheel": input.Wheel(1f); break;
        }
    }
}
