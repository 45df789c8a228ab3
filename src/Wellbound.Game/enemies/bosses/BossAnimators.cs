using Wellbound.Platform.Animation;
using Wellbound.Platform.Rendering;

namespace Wellbound.Enemies.Bosses;

/// <summary>
/// The bosses' animations. Both idle, run on "Run" and leap on "Jump"; a hit flashes and a stunning hit
/// makes them reel before they go back to idling, from where the parameters take them on again; death
/// has no way out. The bomb boss dies on "Dead"; the mace boss's death is played. The mace boss never
/// clears "Run" or "Jump", so once it has hopped it keeps its battle leap for good.
/// </summary>
public static class BossAnimators
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string Death = BossScript2.DeathState;

    public static AnimatorDefinition BombBoss(SpriteLibrary sprites)
    {
        var d = Common("BombBoss", "boss", sprites).AddBool("Dead");
        d.AddTransitionFromAnyState(Death).WhenBool("Dead", true);
        d.AddTransition(Idle, Jump).WhenBool("Jump", true);
        d.AddTransition(Run, Jump).WhenBool("Jump", true);
        d.AddTransition(Jump, Idle).WhenBool("Jump", false);
        d.AddTransition(Idle, Run).WhenBool("Run", true);
        d.AddTransition(Run, Idle).WhenBool("Run", false);
        return d;
    }

    public static AnimatorDefinition MaceBoss(SpriteLibrary sprites)
    {
        var d = Common("MaceBoss", "boss2", sprites).AddBool("Hit");
        d.AddTransition(Idle, Jump).WhenBool("Jump", true);
        d.AddTransition(Run, Jump).WhenBool("Jump", true);
        d.AddTransition(Idle, Run).WhenBool("Run", true);
        return d;
    }

    private static AnimatorDefinition Common(string name, string art, SpriteLibrary sprites)
    {
        var d = new AnimatorDefinition(name)
            .AddState(Idle, sprites.Clip(art + "_idle", 2f, true, art + "_idle_0", art + "_idle_1"))
            .AddState(Run, sprites.Clip(art + "_run", 6f, true, art + "_run_0", art + "_run_1", art + "_run_2", art + "_run_3"))
            .AddState(Jump, sprites.Clip(art + "_leap", 4f, true, art + "_leap_0", art + "_leap_1"))
            .AddState(BossDamageScript.GotHitState, sprites.Clip(art + "_hit", 8f, false, art + "_hit", art + "_idle_0"))
            .AddState(BossDamageScript.StunState, sprites.Clip(art + "_stun", 4f, true, art + "_stun_0", art + "_stun_1"))
            .AddState(Death, sprites.Clip(art + "_death", 3f, false, art + "_death_0", art + "_death_1", art + "_death_2"))
            .AddBool("Run")
            .AddBool("Jump");
        d.AddTransition(BossDamageScript.GotHitState, Idle).AfterExitTime();
        d.AddTransition(BossDamageScript.StunState, Idle).AfterExitTime(2f);
        return d;
    }
}
