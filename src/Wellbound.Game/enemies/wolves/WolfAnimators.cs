using Wellbound.Platform.Animation;
using Wellbound.Platform.Rendering;

namespace Wellbound.Enemies.Wolves;

/// <summary>
/// The wolves' animations. Each wolf can fall three ways, clips that end on their last frame and that
/// nothing leaves. The walking wolf stands or walks by its gait; the others change state only when their
/// logic plays one.
/// </summary>
public static class WolfAnimators
{
    public const string WalkerIdle = "WolfIdle";
    public const string WalkerWalk = "WolfWalk";
    public const string ThrowerIdle = "WolfSitIdle";

    /// <summary>Two frames of the attack clip a throw: 0.3 s between stones, and one more step before one is due.</summary>
    private const float AttackFramesPerSecond = 2f / 0.32f;

    public static AnimatorDefinition Walker(SpriteLibrary sprites)
    {
        var d = new AnimatorDefinition("Wolf")
            .AddState(WalkerIdle, sprites.Clip("wolf_idle", 2f, true, "wolf_idle_0", "wolf_idle_1"))
            .AddState(WalkerWalk, sprites.Clip("wolf_walk", 8f, true, "wolf_walk_0", "wolf_walk_1", "wolf_walk_2", "wolf_walk_3"))
            .AddBool(WolfGait.Walking);
        AddDeaths(d, sprites, "wolf_");
        d.AddTransition(WalkerIdle, WalkerWalk).WhenBool(WolfGait.Walking, true);
        d.AddTransition(WalkerWalk, WalkerIdle).WhenBool(WolfGait.Walking, false);
        return d;
    }

    public static AnimatorDefinition Thrower(SpriteLibrary sprites)
    {
        const string p = "wolf_thrower_";
        var d = new AnimatorDefinition("StoneWolf")
            .AddState(ThrowerIdle, sprites.Clip("wolf_thrower_idle", 1.5f, true, p + "idle_0", p + "idle_0", p + "idle_1"))
            .AddState(WolfScript2.SitWalk, sprites.Clip("wolf_thrower_walk", 6f, true, p + "walk_0", p + "walk_1", p + "walk_2", p + "walk_3"))
            .AddState(WolfScript2.SitRun, sprites.Clip("wolf_thrower_run", 12f, true, p + "run_0", p + "run_1", p + "run_2", p + "run_3"))
            .AddState(WolfScript2.SitAttack, sprites.Clip("wolf_thrower_attack", AttackFramesPerSecond, true, p + "attack_1", p + "attack_0"));
        AddDeaths(d, sprites, p);
        return d;
    }

    public static AnimatorDefinition Kicker(SpriteLibrary sprites)
    {
        const string p = "wolf_kicker_";
        return new AnimatorDefinition("WolfKicker")
            .AddState(WolfShoot.Idle, sprites.Clip("wolf_kicker_idle", 2f, true, p + "idle_0", p + "idle_1"))
            .AddState(WolfShoot.Kick, sprites.Clip("wolf_kicker_kick", 12f, false, p + "kick_0", p + "kick_1"));
    }

    private static void AddDeaths(AnimatorDefinition d, SpriteLibrary sprites, string prefix)
    {
        d.AddState(WolfDeathStates.Dead, sprites.Clip(prefix + "dead", 6f, false, prefix + "dead_0", prefix + "dead_1"))
            .AddState(WolfDeathStates.DeadFront, sprites.Clip(prefix + "dead_front", 6f, false, prefix + "dead_front_0", prefix + "dead_front_1"))
            .AddState(WolfDeathStates.SitDead, sprites.Clip(prefix + "sit_dead", 4f, false, prefix + "sit_dead_0", prefix + "sit_dead_1"));
    }
}
