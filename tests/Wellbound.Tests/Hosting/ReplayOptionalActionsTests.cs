/*
 * Checks the replay actions that may stand behind the "#+" prefix, and the modifiers a key can
 * carry. The first two tests go through ReplayScript.Parse, for good lines and for bad ones; the
 * last drives an InputState directly, where Tap gives the input and BeginFrame makes it count.
 */
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;

namespace Wellbound.Tests.Hosting;

public class ReplayOptionalActionsTests
{
    [Fact]
    public void Optional_actions_read_with_or_without_their_prefix_and_an_older_reader_sees_only_comments()
    {
        const string text = """
            #+ 1 move 10 20
            #+ 2 mdown 11 21
            2 mup 12 22
            #+ 3 wheel -2
            3 rdown 1 2
            4 rup 1 2
            #+ 5 keydown LeftShift
            6 keyup LeftShift
            #+ 7 key Ctrl+Shift+Z
            8 key Shift+F5
            9 mclick 5 6
            """;

        var lines = ReplayScript.Parse(text).Lines;

        Assert.Equal(
            new[] { "1 PointerMove", "2 MiddleDown", "2 MiddleUp", "3 Wheel", "3 RightDown", "4 RightUp", "5 KeyDown", "6 KeyUp", "7 Key", "8 Key", "9 MiddleClick" },
            lines.Select(l => $"{l.Frame} {l.Action}"));
        // The wheel's one number lands in Y, not in X.
        Assert.Equal(-2f, lines[3].Y);
        Assert.Equal((Key.Z, KeyModifiers.Control | KeyModifiers.Shift), (lines[8].Key, lines[8].Modifiers));
        Assert.Equal((Key.F5, KeyModifiers.Shift), (lines[9].Key, lines[9].Modifiers));
        // A reader that knows no optional action strips everything after '#': the prefixed lines are comments to it.
        Assert.All(text.Split('\n').Where(l => l.StartsWith(ReplayScript.OptionalPrefix, StringComparison.Ordinal)), l => Assert.Equal("", l[..l.IndexOf('#')]));
    }

    [Theory]
    [InlineData("1 key Ctrl+Ctrl+Z", "names Ctrl twice")]
    [InlineData("1 key Hyper+Z", "is not a modifier")]
    [InlineData("1 key Ctrl+", "is not a key")]
    [InlineData("1 wheel up", "is not a number")]
    [InlineData("1 mdown 5", "expected mdown X Y")]
    [InlineData("#+ 1 jump", "unknown action")]
    [InlineData("#+ stick 1", "is not a frame number")]
    public void A_bad_optional_action_names_its_line(string line, string reason)
    {
        var e = Assert.Throws<ReplayFormatException>(() => ReplayScript.Parse("0 stick 0\n" + line, "edit.replay"));

        Assert.Contains("replay edit.replay line 2:", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_key_with_modifiers_holds_them_on_its_frame_and_lets_them_go_on_the_next()
    {
        var input = new InputState();
        input.Tap(Key.Z, KeyModifiers.Control | KeyModifiers.Shift);

        // Control and Shift arrive as their left keys. The second Begin has no new input, and that
        // alone lets all three keys go.
        Begin(input);
        Assert.True(input.KeyWentDown(Key.Z) && input.KeyHeld(Key.LeftControl) && input.KeyHeld(Key.LeftShift));
        Assert.False(input.KeyHeld(Key.LeftAlt));
        Begin(input);
        Assert.False(input.KeyHeld(Key.Z) || input.KeyHeld(Key.LeftControl) || input.KeyHeld(Key.LeftShift));
    }

    private static void Begin(InputState input) => input.BeginFrame();
}
