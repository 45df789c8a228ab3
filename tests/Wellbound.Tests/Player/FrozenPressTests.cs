/*
 * Presses a button while the clock's time scale is 0, then lets time run and looks for a jump, a
 * laser, a spent power and a thrown ball, whichever button it was.
 */
using Wellbound.Player;

namespace Wellbound.Tests.Player;

/// <summary>The shipped player ignores what is pressed while the game stands still, also once time runs again.</summary>
public class FrozenPressTests
{
    public static TheoryData<string> Presses => new() { "jump", "shoot", "throw" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_made_at_time_scale_0_does_nothing_when_time_runs_again(string press)
    {
        var f = PlayerFixture.Create().Settled();
        // Gives the throw something to spend, so that an unchanged count means the press was
        // dropped.
        f.Player.Get<PowerScript>()!.PowerCount = 3;
        f.Host.Step(2);
        f.Host.Clock.TimeScale = 0f;
        f.Host.Step(3);
        switch (press)
        {
            case "jump": f.Host.Input.Press("Jump"); break;
            case "shoot": f.Host.Input.Press("Shoot"); break;
            case "throw": f.Host.Input.Click(640, 360, button: 1); break;
        }
        // The press is already three frames old when time resumes.
        f.Host.Step(3);
        f.Host.Clock.TimeScale = 1f;
        f.Host.Step(10);

        Assert.True(f.Player.Position.Y < 0.05f, $"jumped to {f.Player.Position.Y}");
        Assert.Null(f.World.Find(LaserTemplate.Name + "(Clone)"));
        Assert.Equal(3, f.Player.Get<PowerScript>()!.PowerCount);
        Assert.Null(f.World.Find(PokeballTemplate.Name + "(Clone)"));
    }
}
