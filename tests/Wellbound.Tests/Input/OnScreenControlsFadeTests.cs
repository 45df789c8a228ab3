using Wellbound.Platform.Input;

namespace Wellbound.Tests.Input;

public class OnScreenControlsFadeTests
{
    private const float Frame = 0.1f;

    [Theory]
    // one letter a frame of 0.1 s: . nothing, k keys or gamepad, p a press on the controls, t a touch; the alpha after each
    [InlineData(TouchModes.Auto, "..", "1 1")]
    [InlineData(TouchModes.Auto, "k....", "0.75 0.5 0.25 0 0")]
    [InlineData(TouchModes.Auto, "kk.p", "0.75 0.5 0.25 1")]
    [InlineData(TouchModes.Auto, "k...t.", "0.75 0.5 0.25 0 1 1")]
    [InlineData(TouchModes.Always, "kkkkk", "1 1 1 1 1")]
    [InlineData(TouchModes.Never, ".pt", "0 0 0")]
    public void The_controls_fade_after_the_keys_and_come_back_at_a_press_or_a_touch(string mode, string frames, string alphas)
    {
        var fade = new OnScreenControlsFade();
        var seen = new List<string>();

        foreach (var f in frames)
        {
            fade.Update(mode, f == 'k', f == 'p', f == 't', Frame);
            seen.Add(MathF.Round(fade.Alpha, 3).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(alphas, string.Join(' ', seen));
        Assert.Equal(mode != TouchModes.Never, fade.Working);
    }
}
