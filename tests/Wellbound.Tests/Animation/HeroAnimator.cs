/*
 * Supplies the definition and sprites that the animation tests share. The sprites are static, so a
 * test can compare the renderer's sprite with them by reference, while Build() makes a new
 * definition per call, with its own states, parameters and transitions.
 */
using Wellbound.Platform.Animation;
using Wellbound.Platform.Rendering;
using Wellbound.Tests.Physics;

namespace Wellbound.Tests.Animation;

/// <summary>
/// A small hero animator: idle and run loop at 10 frames a second, jump until grounded, land and hurt
/// play once (0.2 s) and return to idle; a hit from any state hurts.
/// </summary>
internal static class HeroAnimator
{
    public static readonly Sprite Idle0 = Frame("idle0"), Idle1 = Frame("idle1");
    public static readonly Sprite Run0 = Frame("run0"), Run1 = Frame("run1");
    public static readonly Sprite Jump0 = Frame("jump0"), Land0 = Frame("land0");
    public static readonly Sprite Hurt0 = Frame("hurt0"), Hurt1 = Frame("hurt1");

    public static AnimatorDefinition Build()
    {
        // Idle is added first and is the state a controller starts in. Land repeats its one sprite
        // because two frames at 10 a second give the 0.2 s.
        var d = new AnimatorDefinition("Hero")
            .AddState("Idle", new SpriteClip("idle", new[] { Idle0, Idle1 }, 10f))
            .AddState("Run", new SpriteClip("run", new[] { Run0, Run1 }, 10f))
            .AddState("Jump", SpriteClip.Still(Jump0))
            .AddState("Land", new SpriteClip("land", new[] { Land0, Land0 }, 10f, loop: false))
            .AddState("Hurt", new SpriteClip("hurt", new[] { Hurt0, Hurt1 }, 10f, loop: false))
            .AddBool("Grounded", initial: true)
            .AddInteger("Speed")
            .AddTrigger("Jump")
            .AddTrigger("Hit");
        d.AddTransitionFromAnyState("Hurt").WhenTrigger("Hit");
        d.AddTransition("Idle", "Run").WhenGreater("Speed", 0);
        // Run ends at exactly 0, whereas Idle needs a speed above 0 to leave, so a negative speed
        // starts no run but does not end one either.
        d.AddTransition("Run", "Idle").WhenEquals("Speed", 0);
        d.AddTransition("Idle", "Jump").WhenTrigger("Jump");
        d.AddTransition("Run", "Jump").WhenTrigger("Jump");
        // Grounded is true from the start, so a jump lasts a single frame unless a test clears it
        // first.
        d.AddTransition("Jump", "Land").WhenBool("Grounded", true);
        d.AddTransition("Land", "Idle").AfterExitTime();
        d.AddTransition("Hurt", "Idle").AfterExitTime();
        return d;
    }

    private static Sprite Frame(string name) => new(name, 1, 1, new uint[1]);
}
