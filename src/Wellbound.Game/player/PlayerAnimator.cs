using Wellbound.Platform.Animation;
using Wellbound.Platform.Rendering;

namespace Wellbound.Player;

/// <summary>
/// The player's animation: idle, walk, run, jump, sit and the death state, driven by the movement's
/// "Run", "Speed", "Jump" and "Sit". The death state is played directly and has no way out, and no
/// transition leaves from any state, so nothing the frozen parameters say can end it.
/// </summary>
public static class PlayerAnimator
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Jump = "jump";
    public const string Sit = "sit";

    public static AnimatorDefinition Create(SpriteLibrary sprites)
    {
        var d = new AnimatorDefinition("Player")
            .AddState(Idle, sprites.Clip("player_idle", 2f, true, "player_idle_0", "player_idle_1"))
            .AddState(Walk, sprites.Clip("player_walk", 8f, true, "player_walk_0", "player_walk_1", "player_walk_2", "player_walk_3"))
            .AddState(Run, sprites.Clip("player_run", 12f, true, "player_run_0", "player_run_1", "player_run_2", "player_run_3"))
            .AddState(Jump, SpriteClip.Still(sprites.Get("player_jump")))
            .AddState(Sit, SpriteClip.Still(sprites.Get("player_sit")))
            .AddState(PlayerDead.DeathState, sprites.Clip("player_death", 4f, false, "player_death_0", "player_death_0", "player_death_1"))
            .AddBool("Run")
            .AddInteger("Speed")
            .AddBool("Jump")
            .AddBool("Sit");

        // The first transition that holds is taken, so jumping wins over sitting, and both over moving.
        foreach (var from in new[] { Idle, Walk, Run, Sit }) d.AddTransition(from, Jump).WhenBool("Jump", true);
        foreach (var from in new[] { Idle, Walk, Run }) d.AddTransition(from, Sit).WhenBool("Sit", true);
        d.AddTransition(Idle, Run).WhenBool("Run", true).WhenGreater("Speed", 0);
        d.AddTransition(Idle, Walk).WhenGreater("Speed", 0);
        d.AddTransition(Walk, Run).WhenBool("Run", true);
        d.AddTransition(Walk, Idle).WhenEquals("Speed", 0);
        d.AddTransition(Run, Walk).WhenBool("Run", false).WhenGreater("Speed", 0);
        d.AddTransition(Run, Idle).WhenEquals("Speed", 0);
        d.AddTransition(Jump, Idle).WhenBool("Jump", false);
        d.AddTransition(Sit, Idle).WhenBool("Sit", false);
        return d;
    }
}
